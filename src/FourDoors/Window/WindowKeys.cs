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
            .Add("HoldH", () => outlines.ScriptHeld = true)
            .Add("ReleaseH", () => outlines.ScriptHeld = false)
            .Add("PointFocused", () => pointer.MoveTo(game.Focus.Focused));

    /// <summary>Presses the keys that went down this frame; true when there was any (H going down or
    /// up counts: the outlines come or go). The keys come from the window library's queue of presses,
    /// so a key let go again within the same frame still counts, and a Shift or Alt held at any time of
    /// the frame counts as held with it (a quick Shift+Tab can come and go within one frame).</summary>
    public static bool Poll(HostKeys keys)
    {
        var any = false;
        var shift = HeldThisFrame(KeyboardKey.LeftShift, KeyboardKey.RightShift);
        var alt = HeldThisFrame(KeyboardKey.LeftAlt, KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            any = true;
            shift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (NameOf(key, shift, alt) is { } name)
            {
                keys.Press(name);
            }
        }

        return any || Raylib.IsKeyReleased(KeyboardKey.H);
    }

    private static string? NameOf(KeyboardKey key, bool shift, bool alt)
    {
        switch (key)
        {
            case KeyboardKey.Tab:
                return shift ? "ShiftTab" : "Tab";
            case KeyboardKey.Enter or KeyboardKey.KpEnter:
                return alt ? "F11" : "Enter";
            default:
                foreach (var (known, name) in Keys)
                {
                    if (known == key)
                    {
                        return name;
                    }
                }

                return null;
        }
    }

    /// <summary>Down now, or down at the frame before and let go since.</summary>
    private static bool HeldThisFrame(KeyboardKey left, KeyboardKey right) =>
        Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right) || Raylib.IsKeyReleased(left) || Raylib.IsKeyReleased(right);
}
