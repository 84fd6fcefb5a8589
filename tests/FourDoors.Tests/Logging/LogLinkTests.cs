using System.Diagnostics;
using FourDoors.Logging;
using FourDoors.Tests.Storage;
using Xunit;

namespace FourDoors.Tests.Logging;

/// <summary>The game writes only inside its data folder: a log file that is a link to a file
/// elsewhere is replaced by a log of its own, and the file it pointed at is left as it was.</summary>
public sealed class LogLinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TempFolder elsewhere = new();

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    [LinuxTheory]
    [InlineData("symbolic", "was a link to ")]
    [InlineData("hard", "was one of 2 names of one file (a hard link)")]
    public void A_log_file_that_links_outside_the_data_folder_is_never_written_through(string link, string said)
    {
        var target = elsewhere.File("someone-elses.txt");
        File.WriteAllText(target, "keep me\n");
        if (link == "symbolic")
        {
            File.CreateSymbolicLink(folder.File(GameLog.FileName), target);
        }
        else
        {
            using var ln = Process.Start("ln", [target, folder.File(GameLog.FileName)]);
            ln.WaitForExit();
            Assert.Equal(0, ln.ExitCode);
        }

        var diagnostics = new StringWriter();
        using (var log = new GameLog(folder.Path, new StringWriter(), diagnostics, verbose: false))
        {
            log.Log("Basho----2");
        }

        Assert.Equal("keep me\n", File.ReadAllText(target));
        Assert.Null(new FileInfo(folder.File(GameLog.FileName)).LinkTarget);
        Assert.Equal("Basho----2\n", File.ReadAllText(folder.File(GameLog.FileName)));
        Assert.Contains(said, diagnostics.ToString());
    }
}
