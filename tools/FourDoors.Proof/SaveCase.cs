namespace FourDoors.Proof;

/// <summary>One save file to try: what was done to it, and how to put it in place in a data folder
/// (most are bytes; a folder, a FIFO or a link need more than bytes).</summary>
public sealed record SaveCase(string What, byte[]? Bytes, Action<string>? Place = null)
{
    /// <summary>The file beside the data folder a link case points at: the game must never write to it.</summary>
    public static string OutsideOf(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(path))!, "outside.json");

    /// <summary>Puts the case at <paramref name="path"/>, the data folder's progress.json.</summary>
    public void PutAt(string path)
    {
        if (Place is not null)
        {
            Place(path);
        }
        else
        {
            File.WriteAllBytes(path, Bytes!);
        }
    }
}
