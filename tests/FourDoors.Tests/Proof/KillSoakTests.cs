using System.Diagnostics;
using FourDoors.Proof;
using FourDoors.Tests.Storage;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>A short run of tools/kill-soak.sh: the real game killed at random moments while it plays
/// the play scripts, each save logged as done found on disk and read again at the next start; and
/// its control, which loses saves on purpose and must be caught.</summary>
public sealed class KillSoakTests
{
    [LinuxFact]
    public void Killed_at_random_moments_the_game_loses_no_finished_save_and_leaves_no_unreadable_file()
    {
        var (exitCode, output) = Soak(control: null);

        Assert.True(exitCode == 0, output);
        Assert.Contains("16 kills", output);
        Assert.Contains("0 lost a finished save, 0 unreadable", output);
    }

    [LinuxFact]
    public void The_soak_reports_saves_that_a_store_lost()
    {
        var (exitCode, output) = Soak(control: "lose");

        Assert.True(exitCode == 1, output);
        Assert.DoesNotContain(" 0 lost a finished save", output);
    }

    private static (int ExitCode, string Output) Soak(string? control)
    {
        var work = Directory.CreateTempSubdirectory("fourdoors-kill-").FullName;
        try
        {
            var start = new ProcessStartInfo("bash", [Path.Combine(Repository.Root, "tools", "kill-soak.sh"), "16", "4"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["KILL_SOAK_DIR"] = work, ["KILL_SOAK_CONTROL"] = control ?? "" },
            };
            using var soak = Process.Start(start)!;
            var output = soak.StandardOutput.ReadToEndAsync();
            var errors = soak.StandardError.ReadToEndAsync();
            soak.WaitForExit();
            return (soak.ExitCode, $"{output.Result}\n{errors.Result}");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
