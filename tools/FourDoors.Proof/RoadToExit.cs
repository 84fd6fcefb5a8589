using FourDoors.Game.Platform;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Scripting;
using FourDoors.Scripting;

namespace FourDoors.Proof;

/// <summary>Whether the exit can still be reached from the saved game: a fresh process on the
/// save file plays a walkthrough script, passing over each tap or press whose button is not there to
/// be pressed (a step already done, or not yet open) and every expectation, and must end in the
/// ending scene. A road it does not find is a lead to look at, not yet a proof of a soft-lock: the
/// walkthrough is one road among many.</summary>
public sealed class RoadToExit(string walkthroughPath)
{
    public const string Walkthrough = "tests/walkthrough/whole-game.txt";

    /// <summary>Where the walkthrough leaves the title for the game: what comes before it (a new game
    /// cleared over any save) is not played, or every save would pass for one with the road open.</summary>
    public const string IntoTheGame = "press NextScene";

    private readonly IReadOnlyList<string> steps = File.Exists(walkthroughPath)
        ? [.. File.ReadAllLines(walkthroughPath)
            .Select(l => l.Trim())
            .SkipWhile(l => l != IntoTheGame)
            .Where(l => l.Length > 0 && !l.StartsWith('#') && !l.StartsWith("expect-", StringComparison.Ordinal) && !l.StartsWith("screenshot", StringComparison.Ordinal))]
        : [];

    /// <summary>False when there is no walkthrough to follow; the check is then skipped.</summary>
    public bool Available => steps.Count > 0;

    public string Path => walkthroughPath;

    /// <summary>Plays the walkthrough on a copy of <paramref name="save"/>'s folder; true when it ends
    /// in the ending scene.</summary>
    public bool IsOpen(GameContent content, string save, out string where)
    {
        var folder = Directory.CreateTempSubdirectory("fourdoors-road-").FullName;
        try
        {
            if (File.Exists(save))
            {
                File.Copy(save, System.IO.Path.Combine(folder, Storage.ProgressStore.FileName));
            }

            var game = new PlayedGame(content, folder);
            game.Start();
            var runner = new ScriptRunner(game.Runtime, new HeadlessScriptHost(game.Game), new RecordingLog(game.Log), _ => 0);
            var skipped = 0;
            foreach (var step in steps)
            {
                if (game.Scene.Name == SceneNames.Ending)
                {
                    break;
                }

                if (!runner.Run(step).Passed)
                {
                    skipped++;
                }
            }

            game.WaitIdle();
            where = $"the walkthrough ended in {game.Scene.Name} ({skipped} of {steps.Count} steps passed over)";
            return game.Scene.Name == SceneNames.Ending;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
