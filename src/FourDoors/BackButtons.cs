namespace FourDoors;

/// <summary>What leads back out of a view: each room's back arrow, the close-up's and the panels'
/// Close and the dialogs' No by their handlers, and the menu's Close by its name, since it shares its
/// handler with the button that opens the menu. Backspace taps the reachable one drawn on top.</summary>
public static class BackButtons
{
    public static readonly IReadOnlySet<string> HandlersAndObjects = new HashSet<string>(StringComparer.Ordinal)
    {
        "RedBack",
        "BlueBack",
        "GreenBack",
        "YellowBack",
        "ItemCloseButton",
        "CloseButton",
        "CloseSettings",
        "HowCloseButton",
        "HintBackButton",
        "HintNoButton",
        "NoBUtton",
        "MenuCloseButton",
    };
}
