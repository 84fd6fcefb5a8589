using FourDoors.Game.Platform;

namespace FourDoors.Platform;

/// <summary>The desktop's stand-in for the banner advert service: no network, it keeps the banner's
/// state and logs what the game asks of it.</summary>
public sealed class LocalBannerAds(IGameLog log) : IBannerAdService
{
    public void Initialize(string applicationId) => log.Log($"banner stand-in: initialised for '{applicationId}'");

    public IBannerView CreateBanner(string unitId) => new LocalBanner(unitId, log);

    public void LoadDefaultRequest(IBannerView banner)
    {
        if (banner is LocalBanner local)
        {
            local.Loaded = true;
        }

        log.Log("banner stand-in: request loaded");
    }
}

/// <summary>The stand-in's one banner at the bottom of the screen.</summary>
public sealed class LocalBanner(string unitId, IGameLog log) : IBannerView
{
    public string UnitId { get; } = unitId;

    public bool Loaded { get; internal set; }

    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        log.Log($"banner stand-in: '{UnitId}' shown");
    }

    public void Hide()
    {
        IsShown = false;
        log.Log($"banner stand-in: '{UnitId}' hidden");
    }
}
