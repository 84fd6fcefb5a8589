using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Ads;

/// <summary>Starts the rewarded video service once per process and listens to it. The listener
/// grants nothing (the hint is unlocked by the menu itself); it brings the banner back when a video
/// ends or the service fails.</summary>
public class VideoAdScript : Behaviour, IRewardedVideoListener
{
    public string gameID = BuildConfig.VideoGameId;

    private static AdState Ads => Record.Ads;

    protected internal override void OnSceneStart()
    {
        if (Ads.VideoAdRequNo != 0)
        {
            return;
        }

        Ads.VideoAdRequNo = 1;
        Services.Video.Initialize(gameID);
        Services.Video.AddListener(this);
        Log("広告の初期化 広告関連のイベントが発生するように登録");
    }

    public void OnAdReady(string placementId)
    {
    }

    public void OnAdError(string message) => Ads.bannerView?.Show();

    public void OnAdStart(string placementId)
    {
    }

    public void OnAdFinish(string placementId, ShowResult result)
    {
        Ads.bannerView?.Show();
        Log("出る");
        switch (result)
        {
            case ShowResult.Failed:
                Services.Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Finished:
                Log("The ad was successfully shown.しっかり見た");
                break;
        }
    }
}
