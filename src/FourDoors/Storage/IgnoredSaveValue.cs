namespace FourDoors.Storage;

/// <summary>A save file entry whose value is not a 32-bit integer, with the value as written.</summary>
internal sealed record IgnoredSaveValue(string Key, string RawValue);
