using FourDoors.Runtime.Loading;
using Xunit;

namespace FourDoors.Tests.Content;

/// <summary>A copy of the game's real content in a temporary folder, for planting one fault in it.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("fourdoors-content-copy-").FullName;
        var source = ContentFolder.Locate().Root;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    public ContentFolder Folder => new(Root);

    /// <summary>Replaces the first <paramref name="from"/> in a file of the copy, which must hold it.</summary>
    public void Edit(string relative, string from, string to)
    {
        var path = Path.Combine(Root, relative);
        var text = File.ReadAllText(path);
        var at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{relative} does not hold '{from}'");
        File.WriteAllText(path, string.Concat(text.AsSpan(0, at), to, text.AsSpan(at + from.Length)));
    }

    /// <summary>Cuts a file of the copy short just after the first <paramref name="end"/>.</summary>
    public void Truncate(string relative, string end)
    {
        var path = Path.Combine(Root, relative);
        var text = File.ReadAllText(path);
        var at = text.IndexOf(end, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{relative} does not hold '{end}'");
        File.WriteAllText(path, text[..(at + end.Length)]);
    }

    /// <summary>The 1-based number of the first line of a file of the copy that holds <paramref name="text"/>.</summary>
    public int LineOf(string relative, string text) =>
        File.ReadLines(Path.Combine(Root, relative)).Select((line, i) => (line, i)).First(l => l.line.Contains(text, StringComparison.Ordinal)).i + 1;

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
