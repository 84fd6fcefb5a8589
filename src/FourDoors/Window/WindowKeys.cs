using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The window's keys: Escape opens the quit dialog, F11 (or Alt+Enter) toggles fullscreen,
/// M toggles the sound, Tab and Shift+Tab move the keyboard focus, Enter or Space taps it, Backspace
/// taps the way back, and H, while held, outlines every button that can be tapped.</summary>
internal static class WindowKeys
{
    private static readonly (KeyboardKey Key, string Name)[] Keys =
    [
        (KeyboardKey.Escape, "Escape"),
        (KeyboardKey.F11, "F11"),
        (KeyboardKey.M, "M"),
        (KeyboardKey.Space, "Space"),
        (KeyboardKey.Backspace, "Backspace"),
    ];

    /// <summary>The host's keys in a window, with the script-only names for holding H
    /// ("HoldH", "ReleaseH") and for putting the pointer on the focused button ("PointFocused").</summary>
    public static HostKeys For(DesktopGame game, ButtonOutlines outlines, PointerCursor pointer) =>
        HostKeys.Headless(game)
            .Add("F11", game.Settings.ToggleFullscreen)
            .Add("M", game.Settings.ToggleSound)
            .Add("HoldH", () => outlines.ScriptHeld = true)
            .Add("ReleaseH", () => outlines.ScriptHeld = false)
            .Add("PointFocused", () => pointer.MoveTo(game.Focus.Focused));

    /// <summary>Presses the keys that went down this frame; true when there was any (H going down or
    /// up counts: the outlines come or go).</summary>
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

        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            keys.Press(shift ? "ShiftTab" : "Tab");
            any = true;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
            keys.Press(alt ? "F11" : "Enter");
            any = true;
        }

        return any || Raylib.IsKeyPressed(KeyboardKey.H) || Raylib.IsKeyReleased(KeyboardKey.H);
    }
}
