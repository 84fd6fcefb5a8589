using FourDoors.Audio;
using FourDoors.Game.Platform;
using FourDoors.Window;
using Raylib_cs;

namespace FourDoors.Settings;

/// <summary>Makes the window and the sound follow the player's settings: applied once at start, then
/// at every change; the window's place is kept for the next start when the game ends.</summary>
internal static class WindowSettings
{
    /// <summary>Applies <paramref name="settings"/> now and from now on. A window size asked for on the
    /// command line wins over the remembered place.</summary>
    public static void Follow(DesktopSettings settings, GameWindow window, WindowAudio audio, bool sizeAsked)
    {
        if (!sizeAsked && settings.Values.Window is { } place && OnAScreen(place))
        {
            Raylib.SetWindowSize(place.Width, place.Height);
            Raylib.SetWindowPosition(place.X, place.Y);
        }

        Apply(settings, settings.Values, window, audio);
        settings.Changed += values => Apply(settings, values, window, audio);
    }

    /// <summary>Keeps where the window stands (not its fullscreen size) for the next start.</summary>
    public static void Remember(DesktopSettings settings)
    {
        if (!IsFullscreen)
        {
            settings.RememberWindow(CurrentPlace());
        }
    }

    /// <summary>True when at least a corner of <paramref name="place"/> the size of the smallest
    /// window lies on some screen: a place on a screen since unplugged would open the window where
    /// nobody sees it.</summary>
    internal static bool Overlaps(WindowPlace place, IEnumerable<WindowPlace> screens, int least) =>
        screens.Any(s =>
            Math.Min(place.X + place.Width, s.X + s.Width) - Math.Max(place.X, s.X) >= least
            && Math.Min(place.Y + place.Height, s.Y + s.Height) - Math.Max(place.Y, s.Y) >= least);

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static void Apply(DesktopSettings settings, SettingsValues values, GameWindow window, WindowAudio audio)
    {
        audio.SetLevel(values.Muted, values.Volume / (float)IPlayerSettings.MaxVolume);
        if (values.Fullscreen != IsFullscreen)
        {
            if (values.Fullscreen)
            {
                // The window's own place, before the screen's size takes it over.
                settings.RememberWindow(CurrentPlace());
            }

            window.ToggleFullscreen();
        }
    }

    private static WindowPlace CurrentPlace()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static bool OnAScreen(WindowPlace place)
    {
        var screens = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(m =>
        {
            var at = Raylib.GetMonitorPosition(m);
            return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        });
        return Overlaps(place, screens, Launch.CommandLine.MinWindowSide);
    }
}
