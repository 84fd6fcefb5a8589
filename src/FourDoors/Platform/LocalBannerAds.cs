using FourDoors.Game.Platform;

namespace FourDoors.Platform;

/// <summary>The desktop's stand-in for the banner advert service: no network; a loaded banner is the
/// game's own house advert, drawn at the bottom of the screen through <see cref="StandInAdScreen"/>.</summary>
public sealed class LocalBannerAds(IGameLog log, StandInAdScreen screen) : IBannerAdService
{
    public void Initialize(string applicationId) => log.Log($"banner stand-in: initialised for '{applicationId}'");

    public IBannerView CreateBanner(string unitId) => new LocalBanner(unitId, log, screen);

    /// <summary>Like the real service, a banner appears once its request has loaded.</summary>
    public void LoadDefaultRequest(IBannerView banner)
    {
        log.Log("banner stand-in: request loaded");
        if (banner is LocalBanner local)
        {
            local.Loaded = true;
            local.Show();
        }
    }
}

/// <summary>The stand-in's one banner at the bottom of the screen.</summary>
public sealed class LocalBanner(string unitId, IGameLog log, StandInAdScreen screen) : IBannerView
{
    public string UnitId { get; } = unitId;

    public bool Loaded { get; internal set; }

    public bool IsShown => screen.BannerShown;

    public void Show()
    {
        screen.BannerShown = true;
        log.Log($"banner stand-in: '{UnitId}' shown");
    }

    public void Hide()
    {
        screen.BannerShown = false;
        log.Log($"banner stand-in: '{UnitId}' hidden");
    }
}
