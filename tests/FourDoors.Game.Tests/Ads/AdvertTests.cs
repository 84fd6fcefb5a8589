/*
 * Checks how the banner and video advert scripts start their services and react to the video
 * service's callbacks. A test binds script instances to a Harness, starts them, and compares the
 * journal, which records service calls and log lines in one ordered list. State that must outlive
 * a scene's script instances is read from the harness's Record.Ads.
 */
using FourDoors.Game.Ads;
using FourDoors.Game.Platform;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Ads;

public sealed class AdvertTests
{
    [Fact]
    public void EachServiceStartsOnceHoweverOftenScenesLoad()
    {
        var harness = new Harness(SceneNames.Start);

        // Title, game, title, game: every scene brings its own instances.
        for (var load = 0; load < 4; load++)
        {
            harness.Start(harness.Bind<BannerAdScript>());
            harness.Start(harness.Bind<VideoAdScript>());
        }

        // Eight starts leave one set of start-up lines. Comparing the whole list also fixes the
        // order, banner before video, and fails on any repeated call.
        Assert.Equal(
            ["banner init", "banner create", "banner load", "video init", "log 広告の初期化 広告関連のイベントが発生するように登録"],
            harness.Journal.Lines);
        Assert.Single(harness.Banner.Created);
        Assert.Same(harness.Banner.Created[0], harness.Record.Ads.bannerView);
        Assert.Single(harness.Video.Listeners);
        // Both request numbers stand at 1 after four loads, so the later instances did not count
        // up again.
        Assert.Equal((1, 1), (harness.Record.Ads.requNo, harness.Record.Ads.VideoAdRequNo));
    }

    [Fact]
    public void TheListenerIsTheFirstInstanceStarted()
    {
        var harness = new Harness();
        var first = harness.Bind<VideoAdScript>();
        harness.Start(first);
        harness.Start(harness.Bind<VideoAdScript>());

        // The second instance must not register itself: the service keeps calling the first one,
        // which is also the one holding the game id.
        Assert.Same(first, Assert.Single(harness.Video.Listeners));
        Assert.Equal(BuildConfig.VideoGameId, first.gameID);
    }

    [Theory]
    [InlineData(ShowResult.Finished, "log The ad was successfully shown.しっかり見た")]
    [InlineData(ShowResult.Skipped, "log The ad was skipped before reaching the end.")]
    [InlineData(ShowResult.Failed, "error The ad failed to be shown.")]
    public void AFinishedVideoBringsTheBannerBackAndLogsItsResult(ShowResult result, string line)
    {
        var (harness, listener) = Started();

        listener.OnAdFinish("rewardedVideo", result);

        // The banner returns whatever the result was, and before the two log lines; only the last
        // line depends on the result.
        Assert.Equal(["banner show", "log 出る", line], harness.Journal.Lines);
    }

    [Fact]
    public void AServiceErrorBringsTheBannerBackAndReadyAndStartDoNothing()
    {
        var (harness, listener) = Started();

        listener.OnAdReady("rewardedVideo");
        listener.OnAdStart("rewardedVideo");
        // Checked before the error is raised, so a line written by the ready or start callback
        // cannot be mistaken for the error's.
        Assert.Empty(harness.Journal.Lines);

        listener.OnAdError("no fill");
        Assert.Equal(["banner show"], harness.Journal.Lines);
    }

    [Fact]
    public void WithoutABannerTheListenerStillLogs()
    {
        // No banner script is started here, so the callbacks have no banner to show. The error
        // then leaves no line at all, and the finish leaves only its two log lines.
        var harness = new Harness();
        var video = harness.Bind<VideoAdScript>();
        harness.Start(video);
        harness.Journal.Clear();

        video.OnAdError("no fill");
        video.OnAdFinish("rewardedVideo", ShowResult.Finished);

        Assert.Equal(["log 出る", "log The ad was successfully shown.しっかり見た"], harness.Journal.Lines);
    }

    /// <summary>Both services started as a scene start does, the banner up, the journal cleared.</summary>
    private static (Harness Harness, IRewardedVideoListener Listener) Started()
    {
        var harness = new Harness();
        harness.Start(harness.Bind<BannerAdScript>());
        harness.Start(harness.Bind<VideoAdScript>());
        // Drops the start-up lines, so a test can compare the whole journal with what its own
        // callbacks caused.
        harness.Journal.Clear();
        return (harness, Assert.Single(harness.Video.Listeners));
    }
}
