using System.Diagnostics;
using FourDoors.Runtime.Loading;

namespace FourDoors.Proof;

/// <summary><c>content [COUNT]</c>: COUNT mutations of the scene files and pictures, each checked by
/// the validator the game runs at start: it must not crash or hang, and must name the broken file.</summary>
public static class ContentCommand
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    public static int Run(int count, int seed, bool verbose, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var run = new ContentRun(seed);
        try
        {
            run.Mutate(count);
        }
        finally
        {
            run.Dispose();
        }

        foreach (var sample in run.LinelessSamples.Take(verbose ? int.MaxValue : 0))
        {
            output.WriteLine($"no line: {sample}");
        }

        foreach (var failure in run.Failures)
        {
            output.WriteLine($"FAILED {failure}");
        }

        output.WriteLine($"{run.Tried} mutations ({run.Scenes} of scene files, {run.Pictures} of pictures): {run.Reported} reported, " +
            $"{run.Unchanged} left the content valid, {run.WithoutLine} problems without a line; {run.Failures.Count} failures, in {clock.Elapsed.TotalSeconds:0} s");
        return run.Failures.Count == 0 ? 0 : 1;
    }
}
