using FourDoors.Game.Platform;

namespace FourDoors.Game.State;

/// <summary>The advert behaviours' once-per-process guards and the one banner.</summary>
public sealed class AdState
{
    public int requNo;
    public IBannerView? bannerView;
    public int VideoAdRequNo;
}
