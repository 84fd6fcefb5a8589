using FourDoors.Game.Platform;

namespace FourDoors.Settings;

/// <summary>Where the window stood and how big it was, in screen pixels, when it was last a window
/// (not fullscreen).</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height);

/// <summary>The player's settings as the settings file holds them. A fresh machine has the sound on
/// at full volume, a window, and no remembered place (the window then fits the screen).</summary>
public sealed record SettingsValues(bool Muted = false, int Volume = IPlayerSettings.MaxVolume, bool Fullscreen = false, WindowPlace? Window = null)
{
    public static SettingsValues Defaults { get; } = new();
}
