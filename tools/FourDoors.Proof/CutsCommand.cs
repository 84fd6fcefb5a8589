using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;

namespace FourDoors.Proof;

/// <summary><c>cuts [STEPS] [--press HANDLER]...</c>: the walkthrough from a new game, cut short inside
/// every press that starts an animation, a fade or a delayed step (or STEPS of them, spread evenly,
/// and every one whose press is a named HANDLER): a quit and a kill just after the tap, midway and just
/// before the end, and Home from the menu under its input cover. Each cut is a player's process of its
/// own; a fresh process on each save they leave must reach the ending.</summary>
public static class CutsCommand
{
    public static int Run(GameContent content, IReadOnlyList<string> arguments, TextWriter output)
    {
        var steps = arguments.Count > 0 && !arguments[0].StartsWith("--", StringComparison.Ordinal) ? int.Parse(arguments[0], System.Globalization.CultureInfo.InvariantCulture) : 0;
        var presses = arguments.Select((a, i) => (a, i)).Where(p => p.a == "--press" && p.i + 1 < arguments.Count).Select(p => arguments[p.i + 1]).ToHashSet(StringComparer.Ordinal);
        var result = Try(content, steps, presses);
        var kept = Path.Combine(Repository.Root, "artifacts", "cuts");
        if (Directory.Exists(kept))
        {
            Directory.Delete(kept, recursive: true);
        }

        foreach (var (failure, index) in result.Failures.Select((f, i) => (f, i)))
        {
            var folder = Path.Combine(kept, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            if (failure.Save is not null)
            {
                File.WriteAllBytes(Path.Combine(folder, Storage.ProgressStore.FileName), failure.Save);
            }

            output.WriteLine($"FAILED {failure.What}\n  the save it left: {Path.GetRelativePath(Repository.Root, folder)}");
        }

        output.WriteLine(result.Figures);
        return result.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Cuts the road short inside <paramref name="steps"/> of its started steps (0: all of them)
    /// and every step whose press runs one of <paramref name="presses"/>.</summary>
    public static CutsResult Try(GameContent content, int steps, IReadOnlySet<string> presses)
    {
        var clock = Stopwatch.StartNew();
        var road = new RoadToExit(Path.Combine(Repository.Root, RoadToExit.Walkthrough));
        if (!road.Available)
        {
            throw new ProofFailure($"{RoadToExit.Walkthrough} is not there: there is no road to cut");
        }

        var started = StartedStep.Find(content, road);
        var chosen = started
            .Where((s, i) => steps <= 0 || presses.Contains(s.Step.Argument) || i * steps / started.Count != (i + 1) * steps / started.Count)
            .ToList();
        var moments = chosen.SelectMany(s => s.Moments()).ToList();
        var outcomes = new ConcurrentBag<CutOutcome>();
        Parallel.ForEach(moments, Parallelism, moment => outcomes.Add(Cut(moment)));

        var failures = outcomes.Where(o => o.Problem is not null).Select(o => new CutFailure($"{o.Moment} ({chosen.First(s => s.Press == o.Moment.Press).Step}): {o.Problem}", null)).ToList();
        var made = outcomes.Where(o => o.Made).ToList();
        var saves = made.GroupBy(o => o.Save is null ? "" : Convert.ToHexString(SHA256.HashData(o.Save))).ToList();
        var roads = new ConcurrentDictionary<string, string?>();
        Parallel.ForEach(saves, Parallelism, save => roads[save.Key] = ClosedRoad(save.First().Save));
        foreach (var save in saves.Where(s => roads[s.Key] is not null))
        {
            failures.AddRange(save.Select(o => new CutFailure(
                $"{o.Moment} ('{chosen.First(s => s.Press == o.Moment.Press).Step}'): no road to the exit from the save it left: {roads[save.Key]}", o.Save)));
        }

        var reached = saves.Where(s => roads[s.Key] is null).Sum(s => s.Count());
        var outOfReach = outcomes.Where(o => o.OutOfReach is not null).GroupBy(o => o.OutOfReach!).Select(g => $"{g.Count()} with {g.Key[("out of reach: ".Length)..]}");
        var figures = $"{moments.Count} moments tried inside {chosen.Count} of the road's {started.Count} steps that start something " +
            $"({moments.Count(m => m.Kind == CutKind.Quit)} quits, {moments.Count(m => m.Kind == CutKind.Kill)} kills, {moments.Count(m => m.Kind == CutKind.Home)} homes); " +
            $"{outcomes.Count(o => o.OutOfReach is not null)} could not be made ({string.Join(", ", outOfReach.DefaultIfEmpty("none"))}); " +
            $"{made.Count} cut short, leaving {saves.Count} different saves; {reached} of {made.Count} reach the ending; in {clock.Elapsed.TotalSeconds:0} s";
        return new CutsResult(moments.Count, made.Count, reached, failures, figures);
    }

    private static ParallelOptions Parallelism => new() { MaxDegreeOfParallelism = Environment.ProcessorCount };

    private static CutOutcome Cut(CutMoment moment)
    {
        var folder = Directory.CreateTempSubdirectory("fourdoors-cut-").FullName;
        try
        {
            var run = ProofProcess.Run(["cut", .. moment.Arguments, folder]);
            var expected = moment.Kind == CutKind.Quit ? 0 : ProofProcess.Killed;
            var save = Path.Combine(folder, Storage.ProgressStore.FileName);
            return run.ExitCode switch
            {
                _ when run.ExitCode == expected => new CutOutcome(moment, File.Exists(save) ? File.ReadAllBytes(save) : null, null, null),
                CutTrial.OutOfReach => new CutOutcome(moment, null, run.Output.Trim(), null),
                _ => new CutOutcome(moment, null, null, $"the cut process ended with exit {run.ExitCode}, not {expected}: {run.Said}"),
            };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Null when a fresh process on <paramref name="save"/> reaches the ending; else where it stopped.</summary>
    private static string? ClosedRoad(byte[]? save)
    {
        var folder = Directory.CreateTempSubdirectory("fourdoors-cut-road-").FullName;
        try
        {
            if (save is not null)
            {
                File.WriteAllBytes(Path.Combine(folder, Storage.ProgressStore.FileName), save);
            }

            var run = ProofProcess.Run("road", folder);
            return run.ExitCode == 0 ? null : run.Said;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed record CutOutcome(CutMoment Moment, byte[]? Save, string? OutOfReach, string? Problem)
    {
        public bool Made => OutOfReach is null && Problem is null;
    }
}

/// <summary>A cut that did not hold, and the save it left, if any.</summary>
public sealed record CutFailure(string What, byte[]? Save);

/// <summary>What a run of cuts tried and found.</summary>
public sealed record CutsResult(int Tried, int Made, int Reached, IReadOnlyList<CutFailure> Failures, string Figures);
