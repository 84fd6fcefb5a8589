using FourDoors.Game.Platform;
using FourDoors.Platform;
using Xunit;
using FourDoors.Tests.Support;

namespace FourDoors.Tests.Desktop;

public class LocalAdvertTests
{
    [Fact]
    public void A_shown_video_starts_on_the_next_loop_turn_and_finishes_a_moment_later()
    {
        var loop = new DelayQueue<Action>();
        var listener = new Listener();
        var video = new LocalRewardedVideo(loop, new RecordingLog());
        video.AddListener(listener);

        Assert.True(video.IsReady("rewardedVideo"));
        video.Show("rewardedVideo");
        Assert.Empty(listener.Calls); // never inside the handler that asked for it

        loop.Advance(0, Run);
        Assert.Equal(["start rewardedVideo"], listener.Calls);

        loop.Advance(LocalRewardedVideo.Length / 2, Run);
        Assert.Single(listener.Calls);
        Assert.True(loop.HasWork);

        loop.Advance(LocalRewardedVideo.Length / 2, Run);
        Assert.Equal(["start rewardedVideo", "finish rewardedVideo Finished"], listener.Calls);
        Assert.False(loop.HasWork);
    }

    private static void Run(Action callback) => callback();

    [Fact]
    public void The_banner_keeps_its_state()
    {
        var log = new RecordingLog();
        var ads = new LocalBannerAds(log);
        ads.Initialize("app");
        var banner = (LocalBanner)ads.CreateBanner("unit");

        ads.LoadDefaultRequest(banner);
        banner.Show();
        Assert.True(banner is { Loaded: true, IsShown: true });
        banner.Hide();
        Assert.False(banner.IsShown);
        Assert.Empty(log.Errors);
    }

    private sealed class Listener : IRewardedVideoListener
    {
        public List<string> Calls { get; } = [];

        public void OnAdReady(string placementId) => Calls.Add($"ready {placementId}");

        public void OnAdError(string message) => Calls.Add($"error {message}");

        public void OnAdStart(string placementId) => Calls.Add($"start {placementId}");

        public void OnAdFinish(string placementId, ShowResult result) => Calls.Add($"finish {placementId} {result}");
    }
}
