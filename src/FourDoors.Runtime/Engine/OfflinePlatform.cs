/*
 * Stands in for the host's services while scenes are only loaded and checked: writes, log lines
 * and ad calls go nowhere, and queries return fixed answers. One object fills all the roles, and
 * the player settings are the only state it keeps.
 */
using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Engine;

/// <summary>Platform services that do nothing, for loading scenes only to check them.</summary>
internal sealed class OfflinePlatform : IProgressStore, IGameLog, ILinkOpener, IDeviceInput, IApplication, IBannerAdService, IBannerView, IRewardedVideoService, IPlayerSettings
{
    public bool IsAndroid => false;

    public bool BackKeyDown => false;

    public bool SoundOn { get; set; } = true;

    public int Volume { get; set; } = IPlayerSettings.MaxVolume;

    public bool Fullscreen { get; set; }

    public static PlatformServices Services()
    {
        // The same object is passed once for each of the eight services, so the arguments need no
        // order here.
        var none = new OfflinePlatform();
        return new PlatformServices(none, none, none, none, none, none, none, none);
    }

    /// <summary>
    /// Gives 0 for every key, even one just passed to Write.
    /// </summary>
    public int Read(string key) => 0;

    public void Write(string key, int value)
    {
    }

    public void DeleteAll()
    {
    }

    public bool Flush() => true;

    public void Log(string line)
    {
    }

    public void Error(string line)
    {
    }

    public void Open(string url)
    {
    }

    public void Quit()
    {
    }

    public void Initialize(string applicationId)
    {
    }

    /// <summary>
    /// The object is its own banner view, so callers get a non-null banner.
    /// </summary>
    public IBannerView CreateBanner(string unitId) => this;

    public void LoadDefaultRequest(IBannerView banner)
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void AddListener(IRewardedVideoListener listener)
    {
    }

    public bool IsReady(string placementId) => false;

    public void Show(string placementId)
    {
    }
}
