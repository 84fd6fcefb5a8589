/*
 * Checks what a quit does when the last save failed. Most tests drive a DesktopApplication over a
 * MemoryStore, whose Failing text turns into the save problem at the next flush; the application
 * then quits, holds the quit or throws, depending on that problem and on failUnsavedQuit. The last
 * test runs the whole game headless with a script and a data folder that cannot be written.
 */
using FourDoors.Platform;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>A quit whose save did not reach the disk is never a quiet one: a player is asked, a script fails.</summary>
public sealed class UnsavedQuitTests : IDisposable
{
    /// <summary>
    /// Passed on word for word by the store, so the tests can look for it in the held quit, the log
    /// and the exception.
    /// </summary>
    private const string DiskFull = "progress.json could not be written: No space left on device";

    private readonly MemoryStore store = new();
    private readonly RecordingLog log = new();
    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-unsaved-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void A_quit_after_a_good_save_quits_at_once()
    {
        var app = new DesktopApplication(store, log, failUnsavedQuit: false);
        store.Flush();

        app.Quit();

        Assert.True(app.QuitRequested);
        Assert.Null(app.HeldQuit);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_held_quit_ends_only_when_the_retry_saves_or_the_player_gives_up(bool diskFreedBeforeRetry, bool quitByRetry)
    {
        var app = new DesktopApplication(store, log, failUnsavedQuit: false);
        store.Failing = DiskFull;
        // Setting Failing alone changes nothing: the store takes it over as its save problem only
        // when flushed.
        store.Flush();

        app.Quit();
        Assert.False(app.QuitRequested);
        Assert.Equal(DiskFull, app.HeldQuit);

        if (diskFreedBeforeRetry)
        {
            // The held quit stays until RetrySave flushes again and finds the problem gone.
            store.Failing = null;
        }

        app.RetrySave();
        // One flush above and one from the retry: Quit itself does not save, it goes by the result
        // of the last flush.
        Assert.Equal(2, store.Flushes);
        Assert.Equal(quitByRetry, app.QuitRequested);
        Assert.Equal(quitByRetry ? null : DiskFull, app.HeldQuit);

        if (!quitByRetry)
        {
            // Giving up ends the game in spite of the problem, but leaves the reason in the log.
            app.QuitWithoutSaving();
            Assert.True(app.QuitRequested);
            Assert.Contains(log.Errors, e => e.StartsWith("Quit without saving") && e.Contains(DiskFull));
        }
    }

    [Fact]
    public void A_script_quit_whose_save_failed_throws_the_reason()
    {
        var app = new DesktopApplication(store, log, failUnsavedQuit: true);
        store.Failing = DiskFull;
        store.Flush();

        var refused = Assert.Throws<UnsavedQuitException>(app.Quit);

        Assert.Contains(DiskFull, refused.Message);
        // The exception takes the place of the quit, so no quit is left pending.
        Assert.False(app.QuitRequested);
    }

    [Fact]
    public void A_script_whose_yes_cannot_save_fails_at_that_line_with_the_reason()
    {
        // A file where the data folder should be makes each save fail, without needing a full
        // disk.
        var notAFolder = Path.Combine(work, "data");
        File.WriteAllText(notAFolder, "");
        var script = Path.Combine(work, "quit.txt");
        // The press on YesButton is the fifth line, the one the error must name.
        File.WriteAllText(script, "press NextScene\nwait-idle\nkey Escape\nwait-idle\npress YesButton\n");

        var result = GameProcess.Run(["--script", script, "--headless", "--data-dir", notAFolder]);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("line 5: handler quit.YesButton failed: the game did not quit: the progress could not be saved", result.Errors);
        Assert.Contains(Path.Combine(notAFolder, "progress.json"), result.Errors);
        // The file in the way is neither replaced nor written to.
        Assert.Equal("", File.ReadAllText(notAFolder));
    }
}
