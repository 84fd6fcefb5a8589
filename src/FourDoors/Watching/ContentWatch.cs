using FourDoors.Game.Platform;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Loading;

namespace FourDoors.Watching;

/// <summary>Live content for the people who draw and lay out the game (<c>--watch</c>): a changed
/// picture is drawn afresh, a changed scene file rebuilds the current scene in place, showing what it
/// showed, and the game record goes on as it was. Content with a problem never stops the game: the
/// old scene or picture stays and <see cref="Problem"/> says what is wrong until the files are fixed.
/// Used from the game's main loop only.</summary>
public sealed class ContentWatch(GameContent content, ContentChanges changes, IGameLog log) : IDisposable
{
    /// <summary>The most problems the window lists at once; the log has them all.</summary>
    public const int ShownProblems = 4;

    private readonly Dictionary<string, string> pictureProblems = new(StringComparer.Ordinal);
    private IReadOnlyList<string> sceneProblems = [];

    /// <summary>Raised on the main thread with the pictures whose files changed, after the game's own
    /// copies of them are forgotten: whoever keeps rasters or textures of them drops them.</summary>
    public event Action<IReadOnlySet<string>>? PicturesChanged;

    /// <summary>How many times changed files were taken in: while it stays the same, an idle window
    /// has nothing new to draw.</summary>
    public int Edits { get; private set; }

    /// <summary>What is wrong with the content now, one problem a line; null while it is fine.</summary>
    public string? Problem { get; private set; }

    /// <summary>Takes the changes that have settled and applies them to <paramref name="runtime"/>.</summary>
    public void Apply(GameRuntime runtime)
    {
        if (changes.TakeSettled() is not { } edit)
        {
            return;
        }

        Edits++;
        var rescan = edit.Scenes;
        var renewed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var art in edit.Pictures)
        {
            // A picture that came or went may be one a scene names: the scenes say.
            rescan |= !File.Exists(content.Folder.ArtFile(art));
            if (Renew(art))
            {
                renewed.Add(art);
            }
        }

        if (renewed.Count > 0)
        {
            PicturesChanged?.Invoke(renewed);
            log.Log($"pictures changed: {string.Join(", ", renewed.Order(StringComparer.Ordinal))}");
        }

        if (rescan)
        {
            RebuildScene(runtime);
        }

        Show();
    }

    /// <summary>A scene change the game asked for, refused because the scene's files have problems:
    /// the game stays in the scene it is in, and the problems are shown.</summary>
    public void Refused(string sceneName, ContentLoadException e)
    {
        Edits++;
        sceneProblems = [$"{sceneName} cannot be entered; the game stays where it is", .. e.Problems.Select(p => p.ToString())];
        Show();
    }

    private void Show()
    {
        var problems = sceneProblems.Concat(pictureProblems.Values).ToList();
        var was = Problem;
        Problem = problems.Count == 0 ? null : string.Join(Environment.NewLine, problems);
        if (Problem is not null && Problem != was)
        {
            log.Error($"content problem (the game goes on):{Environment.NewLine}{Problem}");
        }
        else if (Problem is null && was is not null)
        {
            log.Log("content fixed");
        }
    }

    public void Dispose() => changes.Dispose();

    /// <summary>Takes the changed file of a picture when it can be drawn; otherwise the old picture
    /// stays on screen and the problem is kept. A picture whose file is gone also stays: a scene
    /// that names it is a problem of the scenes.</summary>
    private bool Renew(string art)
    {
        pictureProblems.Remove(art);
        if (!File.Exists(content.Folder.ArtFile(art)))
        {
            return false;
        }

        if (content.Art.Renew(art) is { } problem)
        {
            pictureProblems[art] = problem;
            return false;
        }

        return true;
    }

    /// <summary>Every scene is checked, as at a start, so a fault in a scene not on screen shows too;
    /// only when all are sound is the current one rebuilt.</summary>
    private void RebuildScene(GameRuntime runtime)
    {
        try
        {
            var found = content.Builder.CheckAll();
            if (found.Count == 0)
            {
                runtime.Reload();
                log.Log($"scene {runtime.Scene.Name} reloaded");
            }

            sceneProblems = [.. found.Select(p => p.ToString())];
        }
        catch (ContentLoadException e)
        {
            sceneProblems = [.. e.Problems.Select(p => p.ToString())];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or YamlDotNet.Core.YamlException)
        {
            // Most often a file caught half-written; its next write tries again.
            sceneProblems = [e.Message];
        }
    }
}
