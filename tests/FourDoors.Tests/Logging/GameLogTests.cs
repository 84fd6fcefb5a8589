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

    private GameLog Open(string? where = null) => new(where ?? folder.Path, console, diagnostics);

    private string[] FileLines() => File.ReadAllText(LogPath, Encoding.UTF8).Split('\n')[..^1];

    [Fact]
    public void Lines_reach_the_console_the_file_and_the_observer_with_errors_marked()
    {
        var observed = new List<(string Line, bool IsError)>();
        using (var log = Open())
        {
            log.LineLogged += (line, isError) => observed.Add((line, isError));

            log.Log("Basho----11");
            log.Error("広告の読み込みに失敗しました");
            log.Log("LRMeiro----左右左");
        }

        string[] expected = ["Basho----11", "ERROR 広告の読み込みに失敗しました", "LRMeiro----左右左"];
        Assert.Equal(expected, FileLines());
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine)[..^1]);
        Assert.Equal(
            [("Basho----11", false), ("広告の読み込みに失敗しました", true), ("LRMeiro----左右左", false)],
            observed);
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

        var large = new string('x', (int)GameLog.RollBytes) + "\n";
        File.WriteAllText(LogPath, large);
        File.WriteAllText(LogPath + ".1", "an older roll");
        using (var third = Open())
        {
            third.Log("third session");
        }

        Assert.Equal(["third session"], FileLines());
        Assert.Equal(large, File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_console_and_observer_working_and_is_said_once()
    {
        File.WriteAllText(folder.File("blocker"), "");
        var observed = new List<string>();
        using var log = Open(Path.Combine(folder.File("blocker"), "data"));
        log.LineLogged += (line, _) => observed.Add(line);

        log.Log("Basho----2");
        log.Error("失敗");

        Assert.Equal(["Basho----2", "ERROR 失敗"], console.ToString().Split(Environment.NewLine)[..^1]);
        Assert.Equal(["Basho----2", "失敗"], observed);
        var note = Assert.Single(diagnostics.ToString().Split(Environment.NewLine)[..^1]);
        Assert.Contains(GameLog.FileName, note);
    }
}
