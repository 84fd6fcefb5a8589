/*
 * Drives the desktop game without a window or sound, using an in-memory store and a recording log.
 * Start builds a game on the loaded test content, and time passes only when a test calls Step. The
 * faultsFail flag decides what a broken handler does: it either throws to the caller, as a script
 * needs, or is logged while the game goes on.
 */
using FourDoors.Audio;
using FourDoors.Game.Platform;
using FourDoors.Platform;
using FourDoors.Runtime.Scenes;
using Xunit;
using FourDoors.Tests.Support;

namespace FourDoors.Tests.Desktop;

public class DesktopGameTests : IDisposable
{
    private readonly TestContent content = new();
    private readonly GameContent loaded;
    private readonly RecordingLog log = new();

    public DesktopGameTests() => loaded = GameContent.Load(content.Folder);

    /// <summary>
    /// The loaded content is released before the folder it was read from is deleted.
    /// </summary>
    public void Dispose()
    {
        loaded.Dispose();
        content.Dispose();
    }

    [Fact]
    public void The_close_button_quits_at_once_in_a_scene_without_a_quit_dialog()
    {
        var game = Start(faultsFail: true);

        // No dialog could be opened, so the close request has nothing to ask and quits directly.
        Assert.False(game.OpenQuitDialog());
        game.CloseRequested();

        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void A_player_game_logs_a_faulty_handler_and_goes_on()
    {
        var game = Start(faultsFail: false);

        // The tap lands on a button whose handler plays sound clip 0, which is not there; the log
        // must name both handler and cause, once.
        game.Runtime.Tap(150, 1800);
        game.Step(1.0 / 60);

        var error = Assert.Single(log.Errors);
        Assert.Contains("box.OtoDeru", error);
        Assert.Contains("no sound clip 0", error);
        Assert.False(game.App.QuitRequested);
    }

    [Fact]
    public void A_script_stops_at_a_faulty_handler()
    {
        var game = Start(faultsFail: true);

        var fault = Assert.Throws<HandlerFaultException>(() => game.Runtime.Tap(150, 1800));

        Assert.Contains("no sound clip 0", fault.Message);
    }

    /// <summary>
    /// Both settings are tried because listeners are called from the game's step and not from a
    /// tap, and must follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_faulty_advert_listener_is_a_handler_fault(bool faultsFail)
    {
        var game = Start(faultsFail);
        game.Runtime.Services.Video.AddListener(new FaultyListener());
        VideoReady(game);
        // Show itself does not raise the fault; the listener is called, and throws, in the next
        // step.
        game.Runtime.Services.Video.Show("rewardedVideo");

        if (faultsFail)
        {
            Assert.Throws<HandlerFaultException>(() => game.Step(0.1));
        }
        else
        {
            game.Step(0.1);
            Assert.Contains(log.Errors, e => e.Contains("listener broke", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_game_is_still_once_its_clips_end_and_its_callbacks_ran()
    {
        var game = Start(faultsFail: true);
        Assert.False(game.IsStill); // the picture turns for half a second

        // The step inside also has to carry the picture past its half second, or the game would
        // not be still afterwards.
        VideoReady(game);
        Assert.True(game.IsStill);

        game.Runtime.Services.Video.Show("rewardedVideo");
        Assert.False(game.IsStill); // the stand-in video will call back
    }

    /// <summary>The stand-in video initialised and, a moment later, ready.</summary>
    private static void VideoReady(DesktopGame game)
    {
        game.Runtime.Services.Video.Initialize("0");
        // Readiness comes with game time, so one step of exactly that delay must be enough.
        game.Step(LocalRewardedVideo.ReadyAfter);
        Assert.True(game.Runtime.Services.Video.IsReady("rewardedVideo"));
    }

    /// <summary>
    /// Each call gives a fresh game and store, while the content and the log are shared within one
    /// test.
    /// </summary>
    private DesktopGame Start(bool faultsFail)
    {
        var game = new DesktopGame(loaded, new SilentSoundOutput(), new MemoryStore(), UnsavedSettings.For(log), log, faultsFail);
        game.Start();
        return game;
    }

    private sealed class FaultyListener : IRewardedVideoListener
    {
        public void OnAdReady(string placementId)
        {
        }

        public void OnAdError(string message)
        {
        }

        /// <summary>
        /// Only the start callback throws, so the fault can come from no other advert event.
        /// </summary>
        public void OnAdStart(string placementId) => throw new InvalidOperationException("listener broke");

        public void OnAdFinish(string placementId, ShowResult result)
        {
        }
    }
}
