using FourDoors.Game.Platform;

namespace FourDoors.Game.Tests.Support;

public sealed class FakeLog(Journal journal) : IGameLog
{
    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Log(string line)
    {
        Lines.Add(line);
        // The text is kept as given, so logging "Load " yields "log Load " with its trailing
        // space.
        journal.Add($"log {line}");
    }

    public void Error(string line)
    {
        Errors.Add(line);
        journal.Add($"error {line}");
    }
}

public sealed class FakeScenes(Journal journal) : ISceneLoader
{
    public List<string> Loaded { get; } = [];

    public void Load(string sceneName)
    {
        Loaded.Add(sceneName);
        journal.Add($"load {sceneName}");
    }
}

public sealed class FakeLinks(Journal journal) : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url)
    {
        Opened.Add(url);
        journal.Add($"open {url}");
    }
}

public sealed class FakeInput : IDeviceInput
{
    public bool IsAndroid { get; set; }

    public bool BackKeyDown { get; set; }
}

public sealed class FakeApp(Journal journal) : IApplication
{
    public int QuitCount { get; private set; }

    public void Quit()
    {
        // Only counts the call; control returns to the caller, so a test can inspect state after
        // quitting.
        QuitCount++;
        journal.Add("quit");
    }
}

public sealed class FakeBannerView(Journal journal) : IBannerView
{
    /// <summary>
    /// A view counts as shown from creation, before any Show call or "banner show" line.
    /// </summary>
    public bool IsShown { get; private set; } = true;

    public void Show()
    {
        IsShown = true;
        journal.Add("banner show");
    }

    public void Hide()
    {
        IsShown = false;
        journal.Add("banner hide");
    }
}

public sealed class FakeBanner(Journal journal) : IBannerAdService
{
    public List<FakeBannerView> Created { get; } = [];

    public int InitCount { get; private set; }

    public void Initialize(string applicationId)
    {
        InitCount++;
        journal.Add("banner init");
    }

    public IBannerView CreateBanner(string unitId)
    {
        var view = new FakeBannerView(journal);
        Created.Add(view);
        journal.Add("banner create");
        return view;
    }

    public void LoadDefaultRequest(IBannerView banner) => journal.Add("banner load");
}

public sealed class FakeVideo(Journal journal) : IRewardedVideoService
{
    /// <summary>
    /// One answer for all placements; Show does not consult it.
    /// </summary>
    public bool Ready { get; set; } = true;

    public int InitCount { get; private set; }

    public List<IRewardedVideoListener> Listeners { get; } = [];

    public List<string> Shown { get; } = [];

    public void Initialize(string gameId)
    {
        InitCount++;
        journal.Add("video init");
    }

    /// <summary>
    /// Listeners are only collected, with no journal line; a test that needs a callback has to call
    /// them itself.
    /// </summary>
    public void AddListener(IRewardedVideoListener listener) => Listeners.Add(listener);

    public bool IsReady(string placementId) => Ready;

    public void Show(string placementId)
    {
        Shown.Add(placementId);
        journal.Add($"video show {placementId}");
    }
}

public sealed class FakeSounds(string instanceId, Journal journal) : ISoundBank
{
    public List<int> Played { get; } = [];

    public int Count => 4;

    public void Play(int index)
    {
        Played.Add(index);
        // The instance id tells apart behaviours sharing a journal, as in "sound LoadScript#1 2".
        journal.Add($"sound {instanceId} {index}");
    }
}

public sealed class FakeSettings : IPlayerSettings
{
    public bool SoundOn { get; set; } = true;

    public int Volume { get; set; } = IPlayerSettings.MaxVolume;

    public bool Fullscreen { get; set; }
}
