/*
 * Starts the benchmark script as a separate bash process with the smallest settings, then checks
 * its exit code and the shape of the table it prints. The script is found by walking up from the
 * test's folder.
 */
using System.Diagnostics;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>The benchmark's one command, run short (one run of each, one small window): it must
/// measure every row. Only that it runs is checked here; its figures belong in BENCHMARKS.md.</summary>
[Collection(VirtualDisplayCollection.Name)]
public class BenchmarkSmokeTests
{
    [Fact]
    public async Task The_benchmark_measures_every_row_at_a_small_size()
    {
        var script = Path.Combine(RepositoryRoot(), "tools", "bench", "measure.sh");
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { script, "--runs", "1", "--sizes", "270x480", "--idle", "1" })
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        // Both pipes are read while the script runs; if one filled up unread, the script would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // Past four minutes the wait is cancelled and the test fails with that exception.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(4));
        await process.WaitForExitAsync(limit.Token);

        var (stdout, stderr) = (await output, await errors);
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{stdout}\n{stderr}");
        // The first two lines that start with a bar and a space are dropped, leaving 15 rows of
        // figures.
        var rows = stdout.Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal)).Skip(2).ToList();
        Assert.Equal(15, rows.Count);
        // A row such as "| name | 12.5 ms / 13 ms |" passes; an empty or worded figure does not.
        Assert.All(rows, row => Assert.Matches(@"^\| [^|]+ \| [0-9.]+( ms)?( / [0-9.]+( ms)?)* \|", row));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tools", "bench", "measure.sh")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no tools/bench/measure.sh above the test's folder");
    }
}
