/*
 * Checks where GameLog sends each line: to its file, to the console writer, and to a diagnostics
 * writer that hears of trouble with the file itself. Each test opens logs on a temporary folder,
 * writes through them, then compares the file and both writers with exact lines. Where the file's
 * content is compared, the log is disposed first. The failure cases cover a path that can't be
 * created, a disk that fills and empties again, and a FIFO in the file's place.
 */
using System.Text;
using FourDoors.Logging;
using FourDoors.Tests.Storage;
using Xunit;

namespace FourDoors.Tests.Logging;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so the folder and both writers start empty;
    /// within one test, logs opened in turn share them.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly StringWriter console = new();
    private readonly StringWriter diagnostics = new();

    public void Dispose() => folder.Dispose();

    private string LogPath => folder.File(GameLog.FileName);

    private GameLog Open(string? where = null, bool verbose = false) => new(where ?? folder.Path, console, diagnostics, verbose);

    /// <summary>
    /// The text must end in a newline: the split then leaves an empty last piece, which the range
    /// drops. An unfinished last line would be dropped unseen.
    /// </summary>
    private string[] FileLines() => File.ReadAllText(LogPath, Encoding.UTF8).Split('\n')[..^1];

    private string[] ConsoleLines() => console.ToString().Split(Environment.NewLine)[..^1];

    [Theory]
    [InlineData(false, new[] { "ERROR 広告の読み込みに失敗しました" })]
    [InlineData(true, new[] { "Basho----11", "ERROR 広告の読み込みに失敗しました", "LRMeiro----左右左" })]
    public void Every_line_reaches_the_file_and_the_terminal_shows_errors_or_with_verbose_every_line(bool verbose, string[] onTerminal)
    {
        using (var log = Open(verbose: verbose))
        {
            log.Log("Basho----11");
            log.Error("広告の読み込みに失敗しました");
            log.Log("LRMeiro----左右左");
        }

        Assert.Equal(["Basho----11", "ERROR 広告の読み込みに失敗しました", "LRMeiro----左右左"], FileLines());
        Assert.Equal(onTerminal, ConsoleLines());
        Assert.Empty(diagnostics.ToString());
    }

    [Fact]
    public void A_new_session_appends_and_a_large_log_is_rolled_over_at_start()
    {
        using (var first = Open())
        {
            first.Log("first session");
        }

        using (var second = Open())
        {
            second.Log("second session");
        }

        Assert.Equal(["first session", "second session"], FileLines());

        // One byte more than RollBytes, counting the newline.
        var large = new string('x', (int)GameLog.RollBytes) + "\n";
        File.WriteAllText(LogPath, large);
        // An earlier roll is already in place, so the rollover has to replace it rather than fail
        // on the existing name.
        File.WriteAllText(LogPath + ".1", "an older roll");
        using (var third = Open())
        {
            third.Log("third session");
        }

        Assert.Equal(["third session"], FileLines());
        Assert.Equal(large, File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_terminal_working_and_is_said_once()
    {
        // A plain file stands where the log's parent directory would have to be, so the path below
        // it can't be created.
        File.WriteAllText(folder.File("blocker"), "");
        using var log = Open(Path.Combine(folder.File("blocker"), "data"), verbose: true);

        log.Log("Basho----2");
        log.Error("失敗");

        Assert.Equal(["Basho----2", "ERROR 失敗"], ConsoleLines());
        var note = Assert.Single(diagnostics.ToString().Split(Environment.NewLine)[..^1]);
        Assert.Contains(GameLog.FileName, note);
    }

    [Fact]
    public void After_a_full_disk_the_next_line_reaches_the_file_again_on_a_line_of_its_own()
    {
        var disk = new FillingDisk();
        using (var log = new GameLog(folder.Path, console, diagnostics, verbose: false, disk.Open))
        {
            log.Log("Saving progress 0123456789abcdef");
            log.Log("Progress saved 0123456789abcdef");
            // Room for 20 bytes: "Saving progress " takes 16, so "fedc" still fits before the
            // write fails. The next two lines find no space at all, which makes three missed
            // lines, the cut one included.
            disk.SpaceLeft = 20;
            log.Log("Saving progress fedcba9876543210");
            log.Log("Progress saved fedcba9876543210");
            log.Error("Progress not saved: cannot write progress.json: No space left on device");
            disk.SpaceLeft = null;
            log.Log("Saving progress 00112233aabbccdd");
            log.Log("Progress saved 00112233aabbccdd");
        }

        Assert.Equal(
            [
                "Saving progress 0123456789abcdef",
                "Progress saved 0123456789abcdef",
                "Saving progress fedc",
                "3 log line(s) before this one could not be written to this file",
                "Saving progress 00112233aabbccdd",
                "Progress saved 00112233aabbccdd",
            ],
            FileLines());
        // Three writes fail, yet only the first failure and the recovery are reported.
        Assert.Collection(
            diagnostics.ToString().Split(Environment.NewLine)[..^1],
            full => Assert.Contains("cannot be written (No space left on device)", full),
            back => Assert.Contains("is written again (3 line(s) missed)", back));
    }

    [LinuxFact]
    public void A_FIFO_in_place_of_the_log_file_is_never_opened_and_said_once()
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", LogPath))
        {
            mkfifo.WaitForExit();
        }

        // Opening a FIFO for writing blocks until a reader appears, so the log runs on another
        // thread and the wait has a limit.
        var logging = Task.Run(() =>
        {
            using var log = Open();
            log.Log("Basho----2");
            log.Error("失敗");
        });
        if (!logging.Wait(TimeSpan.FromSeconds(10)))
        {
            // Opening the read end releases the blocked writer, so the task isn't left hanging
            // after the test fails.
            using var reader = new FileStream(LogPath, FileMode.Open, FileAccess.Read);
            Assert.Fail("opening the log hung on a FIFO");
        }

        Assert.Equal(["ERROR 失敗"], ConsoleLines());
        var note = Assert.Single(diagnostics.ToString().Split(Environment.NewLine)[..^1]);
        Assert.Contains("it is a FIFO, not a regular file", note);
        // The FIFO is still there: the log neither deleted it nor put a regular file in its place.
        Assert.Equal("a FIFO", FourDoors.Runtime.Files.SpecialFile.Kind(LogPath));
    }
}
