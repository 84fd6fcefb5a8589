using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The window's keys: Escape opens the quit dialog, F11 (or Alt+Enter) toggles
/// fullscreen, M toggles the sound.</summary>
internal static class WindowKeys
{
    private static readonly (KeyboardKey Key, string Name)[] Keys =
    [
        (KeyboardKey.Escape, "Escape"),
        (KeyboardKey.F11, "F11"),
        (KeyboardKey.M, "M"),
    ];

    public static HostKeys For(DesktopGame game) =>
        HostKeys.Headless(game)
            .Add("F11", game.Settings.ToggleFullscreen)
            .Add("M", game.Settings.ToggleSound);

    /// <summary>Presses the keys that went down this frame; true when there was any.</summary>
    public static bool Poll(HostKeys keys)
    {
        var any = false;
        foreach (var (key, name) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                keys.Press(name);
                any = true;
            }
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)))
        {
            keys.Press("F11");
            any = true;
        }

        return any;
    }
}
