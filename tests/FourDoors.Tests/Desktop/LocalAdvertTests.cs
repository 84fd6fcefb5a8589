using FourDoors.Game.Platform;
using FourDoors.Platform;
using FourDoors.Runtime.Scenes;
using Xunit;
using FourDoors.Tests.Support;

namespace FourDoors.Tests.Desktop;

public class LocalAdvertTests
{
    private const string Placement = "rewardedVideo";

    /// <summary>
    /// Shared by the video and Run: nothing queued here happens until a test advances it.
    /// </summary>
    private readonly DelayQueue<Action> loop = new();
    private readonly Listener listener = new();
    private readonly RecordingLog log = new();
    private readonly StandInAdScreen screen = new();

    [Fact]
    public void The_video_is_ready_a_moment_after_start_and_plays_its_countdown_to_the_end()
    {
        var video = Video();
        Assert.False(video.IsReady(Placement));

        Run(LocalRewardedVideo.ReadyAfter);
        Assert.Equal(["ready rewardedVideo"], listener.Calls);
        Assert.True(video.IsReady(Placement));

        listener.Calls.Clear();
        video.Show(Placement);
        Assert.Empty(listener.Calls); // never inside the handler that asked for it
        Assert.True(screen.VideoShown);
        Assert.False(video.IsReady(Placement));

        // Advancing by zero delivers what is already due, here the start that Show queued.
        Run(0);
        Assert.Equal(["start rewardedVideo"], listener.Calls);
        // Stops a hundredth of a second short of the end, so that the next step proves the video
        // ends on time and not earlier.
        Run(LocalRewardedVideo.Length - 0.01);
        Assert.True(screen.VideoShown);
        Run(0.01);
        Assert.Equal(["start rewardedVideo", "finish rewardedVideo Finished"], listener.Calls);
        Assert.False(screen.VideoShown);

        // The next video loads after this one.
        Assert.False(video.IsReady(Placement));
        Run(LocalRewardedVideo.ReadyAfter);
        Assert.True(video.IsReady(Placement));
    }

    [Fact]
    public void A_skipped_video_ends_at_once_and_its_own_end_does_not_cut_the_next_one_short()
    {
        var video = Video();
        Run(LocalRewardedVideo.ReadyAfter);
        video.Show(Placement);
        Run(1);

        video.Skip();
        Assert.False(screen.VideoShown);
        // The screen clears inside Skip, but the listener hears of it only when the queue runs.
        Run(0);
        Assert.Equal("finish rewardedVideo Skipped", listener.Calls[^1]);

        Run(LocalRewardedVideo.ReadyAfter);
        video.Show(Placement);
        // Since the first Show, 1 + ReadyAfter + (Length - ReadyAfter) = Length + 1 seconds have
        // now passed, so the first video's end is overdue, while the second has played only Length
        // - ReadyAfter and must still run.
        Run(LocalRewardedVideo.Length - LocalRewardedVideo.ReadyAfter); // the first video's end comes due
        Assert.True(video.IsPlaying);
        // The one finish is the skip; a second would mean the old end reached the listener.
        Assert.Single(listener.Calls, c => c.StartsWith("finish", StringComparison.Ordinal));
    }

    [Fact]
    public void A_video_made_never_ready_stays_so_and_a_show_is_an_error()
    {
        var video = Video(neverReady: true);
        Run(60);
        Assert.False(video.IsReady(Placement));

        video.Show(Placement);
        // Lets whatever Show has queued arrive before the calls are read.
        Run(0);

        Assert.False(screen.VideoShown);
        Assert.Equal(["error no video is ready for 'rewardedVideo'"], listener.Calls);
    }

    [Fact]
    public void The_banner_shows_once_loaded_and_each_new_scene_takes_its_state()
    {
        var ads = new LocalBannerAds(log, screen);
        var first = Scene();
        // The scene starts before the banner exists, so the load below has to reach a scene that
        // is already showing.
        screen.SceneStarted(first);
        ads.Initialize("app");
        var banner = (LocalBanner)ads.CreateBanner("unit");
        Assert.False(first.Get(StandInAdScreen.BannerObject).IsShown);

        ads.LoadDefaultRequest(banner);
        // Loading alone shows the banner; no Show call comes before this.
        Assert.True(banner is { Loaded: true, IsShown: true });
        Assert.True(first.Get(StandInAdScreen.BannerObject).IsShown);

        banner.Hide();
        var second = Scene();
        // Shown by hand first, so that it can only be hidden below because SceneStarted passed on
        // the banner's state.
        second.Get(StandInAdScreen.BannerObject).Show();
        screen.SceneStarted(second);
        Assert.False(second.Get(StandInAdScreen.BannerObject).IsShown);

        // A scene without the objects shows no advert and is no fault.
        screen.SceneStarted(new Scene("Bare", []));
        banner.Show();
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void In_the_real_scenes_the_banner_stands_at_the_bottom_and_the_video_covers_the_game_for_its_countdown()
    {
        using var content = GameContent.Load();
        // Silent sound, a store in memory and unsaved settings keep this run away from the
        // player's files and devices.
        var game = new DesktopGame(content, new Audio.SilentSoundOutput(), new MemoryStore(), UnsavedSettings.For(log), log, faultsFail: true);
        game.Start();
        Assert.True(game.Runtime.Scene.Get(StandInAdScreen.BannerObject).IsVisible);

        game.Runtime.Start("MainScene");
        var scene = game.Runtime.Scene;
        Assert.True(scene.Get(StandInAdScreen.BannerObject).IsVisible);
        var videoScreen = scene.Get(StandInAdScreen.VideoObject);
        Assert.False(videoScreen.IsVisible);
        // The scene's clip draws the countdown and the video's length decides its end, so the two
        // must agree or the picture would stop early or be cut off.
        Assert.Equal(LocalRewardedVideo.Length, videoScreen.Clip!.Length, 3);

        game.Step(LocalRewardedVideo.ReadyAfter);
        game.Runtime.Services.Video.Show(Placement);
        Assert.True(videoScreen.IsVisible);
        Assert.True(scene.Get(StandInAdScreen.SkipObject).IsVisible);

        game.Step(LocalRewardedVideo.Length);
        Assert.False(videoScreen.IsVisible);
        // Shows that the finish reached the game's own listener and not just the screen.
        Assert.Contains("The ad was successfully shown.しっかり見た", log.Lines);
    }

    /// <summary>
    /// One script serves both cases. It expects the no-video card, so it passes with the switch set
    /// and has to fail in the second case, which proves that the switch makes the difference.
    /// </summary>
    [Theory]
    [InlineData("never", 0)]
    [InlineData("", 1)]
    public void The_environment_switch_keeps_the_video_from_ever_being_ready(string value, int exitCode)
    {
        // Asked for long after start, the hint gets the no-video card only when the switch is set.
        var script = Path.Combine(Path.GetTempPath(), $"fourdoors-no-video-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, """
            press NextScene
            wait-idle
            wait 10
            tap MenuButton
            wait-idle
            tap MenuHintButton
            tap HintYesButtonPlate
            expect-visible HintImage10
            expect-store HintMitaNoSave 0
            """);
        try
        {
            var result = GameProcess.Run(["--script", script, "--headless"], environment: e => e[LocalRewardedVideo.SwitchVariable] = value);

            Assert.True(result.ExitCode == exitCode, result.ToString());
        }
        finally
        {
            // Runs also when the assertion throws; the Guid in the name keeps the two cases and
            // parallel runs apart.
            File.Delete(script);
        }
    }

    /// <summary>
    /// Builds a video that has only just started: no time has passed, so it is not ready until the
    /// caller runs the queue for ReadyAfter.
    /// </summary>
    private LocalRewardedVideo Video(bool neverReady = false)
    {
        var video = new LocalRewardedVideo(loop, log, screen, neverReady);
        video.Initialize("0000000");
        video.AddListener(listener);
        screen.SceneStarted(Scene());
        return video;
    }

    /// <summary>
    /// Moves the queue's time on and calls each callback that comes due on the test's own thread,
    /// so its effects are complete on return.
    /// </summary>
    private void Run(double seconds) => loop.Advance(seconds, callback => callback());

    /// <summary>
    /// Both objects start hidden, so one that is visible was shown by the code under test. There is
    /// no skip object, which is why the skip test calls Skip directly.
    /// </summary>
    private static Scene Scene() =>
        new("Test",
        [
            new SceneNode(StandInAdScreen.BannerObject, new DesignRect(0, 1800, 1080, 120), [], shownAtStart: false, blocks: true),
            new SceneNode(StandInAdScreen.VideoObject, new DesignRect(0, 0, 1080, 1920), [], shownAtStart: false, blocks: true),
        ]);

    /// <summary>
    /// Writes each callback as one line of text in order of arrival, so a test can compare the
    /// whole sequence at once.
    /// </summary>
    private sealed class Listener : IRewardedVideoListener
    {
        public List<string> Calls { get; } = [];

        public void OnAdReady(string placementId) => Calls.Add($"ready {placementId}");

        public void OnAdError(string message) => Calls.Add($"error {message}");

        public void OnAdStart(string placementId) => Calls.Add($"start {placementId}");

        public void OnAdFinish(string placementId, ShowResult result) => Calls.Add($"finish {placementId} {result}");
    }
}
