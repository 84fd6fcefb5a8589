using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Ads;

/// <summary>Puts the one banner of the process at the bottom of the screen, the first time a scene
/// that holds it starts; later scenes keep that banner.</summary>
public class BannerAdScript : Behaviour
{
    private static AdState Ads => Record.Ads;

    protected internal override void OnSceneStart()
    {
        if (Ads.requNo != 0)
        {
            return;
        }

        Ads.requNo = 1;
        RequestBanner();
    }

    private void RequestBanner()
    {
        var service = Services.Banner;
        service.Initialize(BuildConfig.BannerAppId);
        Ads.bannerView = service.CreateBanner(BuildConfig.BannerUnitId);
        service.LoadDefaultRequest(Ads.bannerView);
    }
}
