/*
 * Turns the repository's save files into cases, runs them through one SaveRun, then reports
 * failures and figures and returns an exit code.
 */
using System.Diagnostics;

namespace FourDoors.Proof;

/// <summary><c>saves [RANDOM]</c>: every save file case of the repository's fixtures through the real game.</summary>
public static class SavesCommand
{
    public static int Run(GameContent content, int randomEdits, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var run = new SaveRun(content);
        var finished = run.TryAll(SaveRun.Cases(Repository.SaveFiles(), randomEdits, everyCutAndFlip: true, seed: 12));
        // Caps only the listing: with 25 failures, 20 are printed and the result is still 1.
        foreach (var failure in run.Failures.Take(20))
        {
            output.WriteLine($"FAILED {failure}");
        }

        output.WriteLine($"{run.Figures()}{(finished ? "" : " (stopped at a hang)")}, in {clock.Elapsed.TotalSeconds:0} s");
        return run.Failures.Count == 0 ? 0 : 1;
    }
}
