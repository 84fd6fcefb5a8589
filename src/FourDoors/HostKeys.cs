namespace FourDoors;

/// <summary>The keys the host itself answers, by the names scripts use ("Escape", "Tab", "ShiftTab", "F11", "M"...).</summary>
public sealed class HostKeys
{
    private readonly Dictionary<string, Action> actions = new(StringComparer.Ordinal);

    public HostKeys Add(string name, Action action)
    {
        actions.Add(name, action);
        return this;
    }

    /// <summary>Presses a key; false for a key the host does not know.</summary>
    public bool Press(string name)
    {
        if (!actions.TryGetValue(name, out var action))
        {
            return false;
        }

        action();
        return true;
    }

    /// <summary>The keys a game without a window knows: Escape, the quit dialog, the keyboard's
    /// way through the buttons (Tab and ShiftTab move the focus, Enter and Space tap it, Backspace
    /// taps the way back), and F11 and M, which change the fullscreen and sound settings (a window
    /// follows them; without one they are only written).</summary>
    public static HostKeys Headless(DesktopGame game) => new HostKeys()
        .Add("Escape", () => game.OpenQuitDialog())
        .Add("F11", game.Settings.ToggleFullscreen)
        .Add("M", game.Settings.ToggleSound)
        .Add("Tab", InPlay(game, () => LogFocus(game, game.Focus.Next())))
        .Add("ShiftTab", InPlay(game, () => LogFocus(game, game.Focus.Previous())))
        .Add("Enter", InPlay(game, () => game.Focus.TapFocused()))
        .Add("Space", InPlay(game, () => game.Focus.TapFocused()))
        .Add("Backspace", InPlay(game, () => game.Focus.Back()));

    // While a quit waits on a failed save, that question alone takes input, as it does clicks.
    private static Action InPlay(DesktopGame game, Action action) => () =>
    {
        if (game.App.HeldQuit is null)
        {
            action();
        }
    };

    // Said in the log so a script (and whoever reads the log) can follow the keyboard's way.
    private static void LogFocus(DesktopGame game, Runtime.Scenes.SceneNode? focused) =>
        game.Log.Log(focused is null ? "keyboard focus: no button to reach" : $"keyboard focus on {focused.Name}");
}
