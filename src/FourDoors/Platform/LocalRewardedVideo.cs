using FourDoors.Game.Platform;

namespace FourDoors.Platform;

/// <summary>The desktop's stand-in for the rewarded video service: always ready; a show starts at
/// once and finishes a moment later, each callback on the main loop, as the real service would.</summary>
public sealed class LocalRewardedVideo(DelayQueue<Action> loop, IGameLog log) : IRewardedVideoService
{
    /// <summary>How long the stand-in's "video" lasts, in seconds.</summary>
    public const double Length = 1.0;

    private readonly List<IRewardedVideoListener> listeners = [];

    public void Initialize(string gameId) => log.Log($"video stand-in: initialised for '{gameId}'");

    public void AddListener(IRewardedVideoListener listener) => listeners.Add(listener);

    public bool IsReady(string placementId) => true;

    public void Show(string placementId)
    {
        log.Log($"video stand-in: showing '{placementId}'");
        loop.Post(0, () => listeners.ToList().ForEach(l => l.OnAdStart(placementId)));
        loop.Post(Length, () => listeners.ToList().ForEach(l => l.OnAdFinish(placementId, ShowResult.Finished)));
    }
}
