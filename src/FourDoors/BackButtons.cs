namespace FourDoors;

/// <summary>The handlers that lead back out of a view: each room's back arrow, the close-up's and the
/// panels' Close, and the dialogs' No. Backspace taps the reachable button bound to one of them.</summary>
public static class BackButtons
{
    public static readonly IReadOnlySet<string> Handlers = new HashSet<string>(StringComparer.Ordinal)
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
    };
}
