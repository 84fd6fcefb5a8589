using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Platform;

/// <summary>The desktop's stand-in for the rewarded video service: no network. It becomes ready a
/// moment after it is initialised (and again after each video), plays a short full-screen countdown
/// through <see cref="StandInAdScreen"/> that the player may skip, and tells its listeners on the
/// main loop, as the real service would. Made never ready, it lets the no-video path be played.</summary>
public sealed class LocalRewardedVideo(DelayQueue<Action> loop, IGameLog log, StandInAdScreen screen, bool neverReady = false)
    : IRewardedVideoService
{
    /// <summary>The environment variable that, set to <see cref="NeverReadyValue"/>, keeps the video from ever being ready.</summary>
    public const string SwitchVariable = "FOURDOORS_VIDEO";

    public const string NeverReadyValue = "never";

    /// <summary>How long after start, or after a video, the next video is ready, in seconds.</summary>
    public const double ReadyAfter = 3.0;

    /// <summary>How long the "video" lasts, in seconds; its countdown in the content is as long.</summary>
    public const double Length = 5.0;

    private readonly List<IRewardedVideoListener> listeners = [];
    private bool ready;
    private string? playing;
    private int shows;

    public bool IsPlaying => playing is not null;

    public void Initialize(string gameId)
    {
        log.Log(neverReady
            ? $"video stand-in: initialised for '{gameId}', never ready ({SwitchVariable}={NeverReadyValue})"
            : $"video stand-in: initialised for '{gameId}'");
        LoadNext();
    }

    public void AddListener(IRewardedVideoListener listener) => listeners.Add(listener);

    public bool IsReady(string placementId) => ready && playing is null;

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Tell(l => l.OnAdError($"no video is ready for '{placementId}'"));
            return;
        }

        log.Log($"video stand-in: showing '{placementId}'");
        ready = false;
        playing = placementId;
        var show = ++shows;
        screen.VideoShown = true;
        Tell(l => l.OnAdStart(placementId));
        loop.Post(Length, () =>
        {
            // A skipped video's own end still comes due; by then that video is over.
            if (show == shows)
            {
                End(ShowResult.Finished);
            }
        });
    }

    /// <summary>The skip button: the video playing now ends, skipped.</summary>
    public void Skip()
    {
        if (playing is not null)
        {
            End(ShowResult.Skipped);
        }
    }

    private void End(ShowResult result)
    {
        if (playing is not { } placementId)
        {
            return;
        }

        playing = null;
        screen.VideoShown = false;
        log.Log($"video stand-in: '{placementId}' {result.ToString().ToLowerInvariant()}");
        Tell(l => l.OnAdFinish(placementId, result));
        LoadNext();
    }

    private void LoadNext()
    {
        if (!neverReady)
        {
            loop.Post(ReadyAfter, () =>
            {
                ready = true;
                listeners.ToList().ForEach(l => l.OnAdReady(MenuState.REWARDEDVIDEO_PLACEMENT_ID));
            });
        }
    }

    /// <summary>Listener calls go round the main loop, never inside the handler that caused them.</summary>
    private void Tell(Action<IRewardedVideoListener> call) => loop.Post(0, () => listeners.ToList().ForEach(call));
}
