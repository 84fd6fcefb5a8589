namespace FourDoors.Game.Platform;

/// <summary>The platform services of one game process, handed to every behaviour.</summary>
public sealed record GameServices(
    IProgressStore Store,
    IGameLog Log,
    ISceneLoader Scenes,
    ILinkOpener Links,
    IDeviceInput Input,
    IApplication App,
    IBannerAdService Banner,
    IRewardedVideoService Video,
    IPlayerSettings Settings);
