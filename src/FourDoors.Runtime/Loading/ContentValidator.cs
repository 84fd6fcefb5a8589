/*
 * Checks the content folder in one pass and gathers the faults as text in a Report, with counts of
 * scenes, pictures and sounds. Sound recipes are read first because the scene builder takes them;
 * scenes follow, then pictures.
 */
using FourDoors.Game.Platform;
using FourDoors.Runtime.Art;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Engine;

namespace FourDoors.Runtime.Loading;

/// <summary>Checks the whole content folder the way the game will use it: every scene loads and
/// binds, every picture parses, every sound recipe reads.</summary>
public static class ContentValidator
{
    public sealed record Report(IReadOnlyList<string> Problems, int Scenes, int Pictures, int Sounds)
    {
        public bool Ok => Problems.Count == 0;
    }

    public static Report Validate(ContentFolder content)
    {
        var problems = new List<string>();
        var soundProblems = new List<ContentProblem>();
        var sounds = SoundRecipes.Load(content.SoundsFile, soundProblems);
        problems.AddRange(soundProblems.Select(p => p.ToString()));

        var builder = new SceneBuilder(content, sounds, BehaviourBinder.Classes());
        problems.AddRange(builder.CheckAll().Select(p => p.ToString()));
        // Listing the names of a missing folder would throw, so the count is then 0.
        var scenes = Directory.Exists(content.ScenesDir) ? content.SceneNames().Count() : 0;

        var pictures = 0;
        if (!Directory.Exists(content.ArtDir))
        {
            problems.Add($"{content.ArtDir}: the art folder is missing");
            return new Report(problems, scenes, pictures, sounds.All.Count);
        }

        try
        {
            using var fonts = new BundledFonts(content.FontsDir);
            var art = new SvgArt(content.ArtDir, fonts);
            // Ordinal order keeps the report's order independent of how the file system lists
            // files.
            foreach (var file in Directory.EnumerateFiles(content.ArtDir, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                // Names are made relative with forward slashes, so they are the same on Windows
                // and elsewhere.
                var relative = Path.GetRelativePath(content.ArtDir, file).Replace('\\', '/');
                pictures++;
                if (art.Check(relative) is { } problem)
                {
                    problems.Add(problem);
                }
            }
        }
        catch (FileNotFoundException e)
        {
            // A missing file becomes a problem and ends the picture pass, so the count covers only
            // the pictures reached before it.
            problems.Add(e.Message);
        }

        return new Report(problems, scenes, pictures, sounds.All.Count);
    }
}
