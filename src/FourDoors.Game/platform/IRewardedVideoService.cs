namespace FourDoors.Game.Platform;

/// <summary>The platform's rewarded video advert service.</summary>
public interface IRewardedVideoService
{
    void Initialize(string gameId);

    void AddListener(IRewardedVideoListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}

public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Callbacks of the rewarded video service, called on the main loop.</summary>
public interface IRewardedVideoListener
{
    void OnAdReady(string placementId);

    void OnAdError(string message);

    void OnAdStart(string placementId);

    void OnAdFinish(string placementId, ShowResult result);
}
