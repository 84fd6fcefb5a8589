using FourDoors.Runtime.Loading;

namespace FourDoors.Proof;

/// <summary>Where the repository's saved-game fixtures and scripts are, found from its content folder.</summary>
public static class Repository
{
    public static string Root { get; } = Path.GetDirectoryName(ContentFolder.Locate().Root)!;

    public static string Saves => Path.Combine(Root, "tests", "saves");

    /// <summary>Every saved-game fixture, in a fixed order.</summary>
    public static IReadOnlyList<string> SaveFiles() =>
        [.. Directory.GetFiles(Saves, Storage.ProgressStore.FileName, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
}
