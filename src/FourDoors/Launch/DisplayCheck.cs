namespace FourDoors.Launch;

/// <summary>Whether a window can be opened at all. The window library crashes the process when
/// there is no display, so the game asks first.</summary>
public static class DisplayCheck
{
    public const string NoDisplayLine =
        "FourDoors needs a display to open its window, and none is set (DISPLAY and WAYLAND_DISPLAY are empty); "
        + "on a machine without one, try: xvfb-run -a dotnet run --project src/FourDoors";

    /// <summary>On Linux a display is named by DISPLAY (X11) or WAYLAND_DISPLAY; elsewhere there always is one.</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
