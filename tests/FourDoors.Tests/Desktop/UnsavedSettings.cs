using FourDoors.Game.Platform;
using FourDoors.Settings;

namespace FourDoors.Tests.Desktop;

/// <summary>Default settings that are kept in memory only, for games built in a test.</summary>
internal static class UnsavedSettings
{
    public static DesktopSettings For(IGameLog log) => new(SettingsValues.Defaults, _ => { }, log);
}
