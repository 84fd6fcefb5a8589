namespace FourDoors;

/// <summary>The keys the host itself answers, by the names scripts use ("Escape", "F11", "M").</summary>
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

    /// <summary>The keys a game without a window knows: only Escape, the quit dialog.</summary>
    public static HostKeys Headless(DesktopGame game) => new HostKeys().Add("Escape", () => game.OpenQuitDialog());
}
