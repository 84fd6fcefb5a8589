namespace FourDoors.Game.Tests.Support;

/// <summary>Everything the logic did to the scene and the store, in order, one line each
/// ("show X", "hide X", "move R x y", "write K v", "flush", "log L", "sound I n", ...).</summary>
public sealed class Journal
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    public void Clear() => lines.Clear();

    /// <summary>Index of the first line equal to <paramref name="line"/>, or -1.</summary>
    public int IndexOf(string line) => lines.IndexOf(line);
}
