/*
 * Runs the random player once per seed and prints a line for each, then the totals. Each seed gets
 * a starting point from a fixed list, and a failed one leaves a replay script under artifacts/hunt
 * without stopping the seeds after it. One Hunter and one RoadToExit serve all seeds, so the
 * road's figures at the end cover the whole hunt.
 */
using System.Diagnostics;

namespace FourDoors.Proof;

/// <summary><c>hunt STEPS SEEDS</c>: the random player, STEPS steps for each of SEEDS seeds, each seed
/// starting from a new game or one of the saved-game fixtures in turn.</summary>
public static class HuntCommand
{
    public static int Run(GameContent content, int steps, int seeds, TextWriter output)
    {
        var road = new RoadToExit(Path.Combine(Repository.Root, RoadToExit.Walkthrough));
        if (!road.Available)
        {
            output.WriteLine($"note: {RoadToExit.Walkthrough} is not there, so the road to the exit is not checked");
        }

        // Null stands for a new game and comes first, so seed 1 starts without a save.
        var starts = new List<string?> { null };
        starts.AddRange(Repository.SaveFiles());
        var hunter = new Hunter(content, road);
        var clock = Stopwatch.StartNew();
        long total = 0, restarts = 0;
        var scenes = new HashSet<string>();
        var buttons = new HashSet<string>();
        var failures = 0;
        for (var seed = 1; seed <= seeds; seed++)
        {
            // Seeds count from 1 and go round the list: with 3 starts, seeds 1 to 4 take entries
            // 0, 1, 2 and 0.
            var start = starts[(seed - 1) % starts.Count];
            var result = hunter.Run(seed, steps, start);
            total += result.Steps;
            restarts += result.Restarts;
            // Sets are merged, so a button tapped under several seeds counts once in the total.
            scenes.UnionWith(result.ScenesSeen);
            buttons.UnionWith(result.ButtonsTapped);
            var from = start is null ? "a new game" : Path.GetRelativePath(Repository.Root, start);
            if (result.Passed)
            {
                output.WriteLine($"seed {seed} from {from}: {result.Steps} steps, {result.Restarts} starts, {result.ButtonsTapped.Count} buttons tapped, passed");
                continue;
            }

            failures++;
            var replay = result.WriteReplay(Path.Combine(Repository.Root, "artifacts", "hunt", $"seed-{seed}"));
            output.WriteLine($"FAILED {result.Problem}");
            output.WriteLine($"  replay: dotnet run --project src/FourDoors -- --script {Path.GetRelativePath(Repository.Root, replay)} --headless");
        }

        output.WriteLine($"{seeds} seeds, {total} steps, {restarts} starts, {buttons.Count} buttons tapped, scenes {string.Join(", ", scenes.Order(StringComparer.Ordinal))}, " +
            $"{failures} failed, in {clock.Elapsed.TotalSeconds:0} s");
        output.WriteLine($"road to the exit: {road.Checks} checks, {road.StatesSearched} states searched, {road.Spent.TotalSeconds:0} s");
        return failures == 0 ? 0 : 1;
    }
}
