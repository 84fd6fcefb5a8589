namespace FourDoors.Game.Platform;

/// <summary>The platform's banner advert service.</summary>
public interface IBannerAdService
{
    void Initialize(string applicationId);

    IBannerView CreateBanner(string unitId);

    void LoadDefaultRequest(IBannerView banner);
}

/// <summary>One banner at the bottom of the screen.</summary>
public interface IBannerView
{
    void Show();

    void Hide();
}
