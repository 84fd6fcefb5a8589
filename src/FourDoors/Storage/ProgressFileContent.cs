namespace FourDoors.Storage;

/// <summary>What a readable save file holds: the values the game can use and the entries it cannot.</summary>
internal sealed record ProgressFileContent(
    Dictionary<string, int> Values,
    IReadOnlyList<IgnoredSaveValue> Ignored);
