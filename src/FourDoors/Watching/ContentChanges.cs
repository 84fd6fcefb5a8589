using System.Diagnostics;

namespace FourDoors.Watching;

/// <summary>The pictures and scene files of a content folder that change on disk, as the system
/// reports them, handed over only once they have been quiet for <see cref="Settle"/>: an editor's
/// save is often several writes, or a new file renamed over the old one. Other files (fonts, sound
/// recipes, an editor's swap files) are not watched.</summary>
public sealed class ContentChanges : IDisposable
{
    public static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(200);

    private readonly string root;
    private readonly FileSystemWatcher watcher;
    private readonly Lock gate = new();
    private readonly HashSet<string> pictures = new(StringComparer.Ordinal);
    private bool scenes;
    private bool lost;
    private long lastChange;

    public ContentChanges(string contentRoot)
    {
        root = Path.GetFullPath(contentRoot);
        watcher = new FileSystemWatcher(root)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
            InternalBufferSize = 64 * 1024,
        };
        watcher.Changed += (_, e) => Note(e.FullPath);
        watcher.Created += (_, e) => Note(e.FullPath);
        watcher.Deleted += (_, e) => Note(e.FullPath);
        watcher.Renamed += (_, e) =>
        {
            Note(e.OldFullPath);
            Note(e.FullPath);
        };
        // Too many changes at once for the system's queue: which ones is unknown, so all of them.
        watcher.Error += (_, _) =>
        {
            lock (gate)
            {
                lost = true;
                lastChange = Stopwatch.GetTimestamp();
            }
        };
        watcher.EnableRaisingEvents = true;
    }

    /// <summary>The changes, once none has come for <see cref="Settle"/>; null while there are none
    /// or they are still coming.</summary>
    public ContentEdit? TakeSettled()
    {
        lock (gate)
        {
            if ((pictures.Count == 0 && !scenes && !lost) || Stopwatch.GetElapsedTime(lastChange) < Settle)
            {
                return null;
            }

            var edit = lost
                ? new ContentEdit(AllPictures(), Scenes: true)
                : new ContentEdit(pictures.ToHashSet(StringComparer.Ordinal), scenes);
            pictures.Clear();
            scenes = false;
            lost = false;
            return edit;
        }
    }

    public void Dispose() => watcher.Dispose();

    private void Note(string fullPath)
    {
        var relative = Path.GetRelativePath(root, fullPath).Replace('\\', '/');
        lock (gate)
        {
            if (relative.StartsWith("art/", StringComparison.Ordinal) && relative.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                pictures.Add(relative["art/".Length..]);
            }
            else if (relative.StartsWith("scenes/", StringComparison.Ordinal) && relative.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase))
            {
                scenes = true;
            }
            else
            {
                return;
            }

            lastChange = Stopwatch.GetTimestamp();
        }
    }

    private HashSet<string> AllPictures()
    {
        var art = Path.Combine(root, "art");
        return Directory.Exists(art)
            ? Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(art, f).Replace('\\', '/'))
                .ToHashSet(StringComparer.Ordinal)
            : [];
    }
}
