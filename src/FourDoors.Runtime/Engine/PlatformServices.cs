using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Engine;

/// <summary>The services the host provides; the runtime adds the scene loader itself.</summary>
public sealed record PlatformServices(
    IProgressStore Store,
    IGameLog Log,
    ILinkOpener Links,
    IDeviceInput Input,
    IApplication App,
    IBannerAdService Banner,
    IRewardedVideoService Video,
    IPlayerSettings Settings)
{
    /// <summary>The services a behaviour is handed: these, with <paramref name="scenes"/> loading scenes.</summary>
    public GameServices With(ISceneLoader scenes) => new(Store, Log, scenes, Links, Input, App, Banner, Video, Settings);
}
