using System.Globalization;
using FourDoors.Storage;

namespace FourDoors.Proof;

/// <summary>A seeded random player over the real game: it taps a reachable button, lets time pass,
/// presses Escape (the quit dialog), or quits and starts again from the save file, and after every step checks
/// <see cref="ShowableState"/>. The first failure ends the run with its seed and the steps since the
/// last start, written as a play script that replays it.</summary>
public sealed class Hunter(GameContent content, RoadToExit road)
{
    /// <summary>Steps between two checks of the road to the exit (each follows the walkthrough from the save).</summary>
    public const int RoadEvery = 500;

    public HuntResult Run(int seed, int steps, string? startSave)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("fourdoors-hunt-").FullName;
        var savePath = Path.Combine(folder, ProgressStore.FileName);
        var result = new HuntResult(seed, startSave);
        try
        {
            if (startSave is not null)
            {
                File.Copy(startSave, savePath);
            }

            var game = new PlayedGame(content, folder);
            var sinceStart = new List<HuntStep>();
            byte[]? saveAtStart = null;
            void Restart()
            {
                saveAtStart = File.Exists(savePath) ? File.ReadAllBytes(savePath) : null;
                sinceStart.Clear();
                game.Start();
                result.Restarts++;
            }

            Restart();
            for (var step = 0; step < steps; step++)
            {
                string? problem;
                try
                {
                    var taken = Take(game, random, Restart, result.ButtonsTapped);
                    if (!taken.IsRestart)
                    {
                        sinceStart.Add(taken);
                    }

                    result.Steps++;
                    result.ScenesSeen.Add(game.Scene.Name);
                    if (taken.Line.StartsWith("tap ", StringComparison.Ordinal))
                    {
                        result.ButtonsTapped.Add(taken.Line[4..]);
                    }

                    problem = string.Join("; ", ShowableState.Problems(game));
                    if (problem.Length == 0 && road.Available && step % RoadEvery == RoadEvery - 1)
                    {
                        if (!road.IsOpen(content, savePath, out var where))
                        {
                            problem = $"the road to the exit is closed: {where}";
                        }
                        else
                        {
                            // The check played games of its own, and the class-wide record is one per
                            // process: this game goes on from its save, as after a quit.
                            Restart();
                        }
                    }
                }
                catch (Exception e)
                {
                    problem = $"{e.GetType().Name}: {e.Message}";
                }

                if (problem.Length > 0)
                {
                    result.Fail(problem, sinceStart, saveAtStart, game.Scene.Name);
                    return result;
                }
            }

            return result;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HuntStep Take(PlayedGame game, Random random, Action restart, IReadOnlySet<string> tapped)
    {
        if (game.Game.App.QuitRequested)
        {
            restart();
            return new HuntStep(HuntStep.RestartLine);
        }

        var roll = random.Next(1000);
        if (roll < 5)
        {
            restart();
            return new HuntStep(HuntStep.RestartLine);
        }

        if (roll < 15)
        {
            game.Game.OpenQuitDialog();
            game.Step();
            return new HuntStep("key Escape");
        }

        var buttons = game.Scene.ReachableButtons().Select(b => b.Node).ToList();
        if (roll < 130 || buttons.Count == 0)
        {
            // Mostly a frame or a few, so taps also land mid-animation; now and then until all is still.
            var seconds = random.Next(4) == 0 ? game.WaitIdle() ? 0 : PlayedGame.IdleLimit : random.Next(1, 60) * PlayedGame.Frame;
            if (seconds == 0)
            {
                return new HuntStep("wait-idle");
            }

            for (var left = seconds; left > 1e-9; left -= PlayedGame.Frame)
            {
                game.Step(Math.Min(PlayedGame.Frame, left));
            }

            return new HuntStep($"wait {seconds.ToString("0.######", CultureInfo.InvariantCulture)}");
        }

        // Half the time a button not tapped yet in this run, when there is one, so the player goes
        // deeper than the back buttons of the first views let a blind one.
        var fresh = buttons.Where(b => !tapped.Contains(b.Name)).ToList();
        var choices = fresh.Count > 0 && random.Next(2) == 0 ? fresh : buttons;
        var button = choices[random.Next(choices.Count)];
        game.Tap(button);
        return new HuntStep($"tap {button.Name}");
    }
}
