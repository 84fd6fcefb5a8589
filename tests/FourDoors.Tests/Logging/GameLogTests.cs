/*
 * Drives GameLog against a temporary folder and two in-memory writers, one standing for the
 * terminal and one for the log's notes about its own trouble. Tests open a log through Open, write
 * to it, and compare the file, the terminal and the notes separately. Where the file is read, the
 * log is disposed first, so that its lines are complete on disk.
 */
using System.Text;
using FourDoors.Logging;
using FourDoors.Tests.Storage;
using Xunit;

namespace FourDoors.Tests.Logging;

public sealed class GameLogTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter console = new();
    private readonly StringWriter diagnostics = new();

    public void Dispose() => folder.Dispose();

    private string LogPath => folder.File(GameLog.FileName);

    private GameLog Open(string? where = null, bool verbose = false) => new(where ?? folder.Path, console, diagnostics, verbose);

    /// <summary>
    /// Each line ends in a newline, so Split yields an empty last element, which [..^1] drops:
    /// "a\nb\n" gives a and b. Splitting on '\n' alone would leave a stray '\r' visible in the
    /// comparison.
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

        // One byte per x plus the newline makes RollBytes + 1 bytes, just past the limit.
        var large = new string('x', (int)GameLog.RollBytes) + "\n";
        File.WriteAllText(LogPath, large);
        // An older roll is already in place, so the rollover must replace it rather than fail on
        // the existing name.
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
        // A plain file where the path needs a folder makes the data folder impossible to create,
        // whatever rights the test runs with.
        File.WriteAllText(folder.File("blocker"), "");
        using var log = Open(Path.Combine(folder.File("blocker"), "data"), verbose: true);

        log.Log("Basho----2");
        log.Error("失敗");

        Assert.Equal(["Basho----2", "ERROR 失敗"], ConsoleLines());
        // Two lines were logged, yet only one note may appear.
        var note = Assert.Single(diagnostics.ToString().Split(Environment.NewLine)[..^1]);
        Assert.Contains(GameLog.FileName, note);
    }
}
