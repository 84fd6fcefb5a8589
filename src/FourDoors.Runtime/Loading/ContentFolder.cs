using FourDoors.Runtime.Files;

namespace FourDoors.Runtime.Loading;

/// <summary>Where the game's content lives: scenes, art, fonts and sound recipes.</summary>
public sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public string ScenesDir => Path.Combine(Root, "scenes");

    public string ArtDir => Path.Combine(Root, "art");

    public string FontsDir => Path.Combine(Root, "fonts");

    public string SoundsFile => Path.Combine(Root, "sounds.yaml");

    public string SceneFile(string sceneName) => Path.Combine(ScenesDir, sceneName + ".yaml");

    /// <summary>The full path of an art file named relative to the art folder; null when the name
    /// would leave that folder.</summary>
    public string? ArtFile(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(ArtDir, relative));
        return full.StartsWith(ArtDir + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The scenes the game loads by name: each must have its file here. Content for
    /// something other than the game (tests of the runtime) names its own.</summary>
    public IReadOnlyList<string> GameScenes { get; init; } = Game.Platform.SceneNames.All;

    /// <summary>The scenes to check, by name: the game's own, whether their files are here or not,
    /// and every other file that says which scene it is (a file that is not a regular file is not
    /// opened to look).</summary>
    public IEnumerable<string> SceneNames() =>
        Directory.EnumerateFiles(ScenesDir, "*.yaml")
            .Where(f => SpecialFile.Kind(f) is null && File.ReadLines(f).Any(l => l.StartsWith("scene:", StringComparison.Ordinal)))
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Concat(GameScenes)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal);

    /// <summary>Finds the content folder: next to the executable when shipped, else up from the
    /// working or the executable's folder (running from a clone).</summary>
    public static ContentFolder Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "scenes")))
                {
                    return new ContentFolder(candidate);
                }
            }
        }

        throw new DirectoryNotFoundException("the game's content folder (content/scenes) was not found");
    }
}
