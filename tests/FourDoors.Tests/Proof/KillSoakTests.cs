using System.Diagnostics;
using FourDoors.Proof;
using FourDoors.Tests.Storage;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>A short run of tools/kill-soak.sh: the real game killed at random moments while it plays
/// the play scripts, each save logged as done found on disk and read again at the next start.</summary>
public sealed class KillSoakTests
{
    [LinuxFact]
    public void Killed_at_random_moments_the_game_loses_no_finished_save_and_leaves_no_unreadable_file()
    {
        var soak = Process.Start(new ProcessStartInfo("bash", [Path.Combine(Repository.Root, "tools", "kill-soak.sh"), "16", "4"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["KILL_SOAK_DIR"] = Directory.CreateTempSubdirectory("fourdoors-kill-").FullName },
        })!;
        var output = soak.StandardOutput.ReadToEndAsync();
        var errors = soak.StandardError.ReadToEndAsync();
        soak.WaitForExit();

        Assert.True(soak.ExitCode == 0, $"{output.Result}\n{errors.Result}");
        Assert.Contains("16 kills", output.Result);
        Assert.Contains("0 lost a finished save, 0 unreadable", output.Result);
    }
}
