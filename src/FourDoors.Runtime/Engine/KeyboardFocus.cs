using FourDoors.Runtime.Scenes;

namespace FourDoors.Runtime.Engine;

/// <summary>Play without the pointer: a focus that steps over the reachable buttons in reading order,
/// taps the focused one as a click at its centre would, and taps the way back out of the current view.
/// The focus is dropped when the scene changes or its button can no longer be reached.</summary>
public sealed class KeyboardFocus
{
    private readonly GameRuntime runtime;
    private readonly IReadOnlySet<string> backs;
    private SceneNode? focused;

    /// <param name="backs">The handler names, and the names of buttons, that lead back out of a view.</param>
    public KeyboardFocus(GameRuntime runtime, IReadOnlySet<string> backs)
    {
        this.runtime = runtime;
        this.backs = backs;
        runtime.SceneStarted += _ => focused = null;
    }

    /// <summary>Where the focused button is drawn now, or null when nothing (reachable) has the focus.</summary>
    public Placement? Focused
    {
        get
        {
            if (focused is null)
            {
                return null;
            }

            var placed = runtime.Scene.ReachableButtons().FirstOrDefault(p => p.Node == focused);
            if (placed is null)
            {
                focused = null;
            }

            return placed;
        }
    }

    /// <summary>Moves the focus to the next reachable button (from the first when none has it);
    /// returns it, or null when the view has no reachable button.</summary>
    public SceneNode? Next() => Step(+1);

    /// <summary>Moves the focus to the previous reachable button (from the last when none has it).</summary>
    public SceneNode? Previous() => Step(-1);

    /// <summary>Taps the focused button; false when nothing has the focus.</summary>
    public bool TapFocused() => Focused is { } placed && TapAtCentre(placed);

    /// <summary>Taps the topmost reachable button that leads back; false when the view has none.</summary>
    public bool Back()
    {
        var drawOrder = runtime.Scene.DrawOrder.ToList();
        var back = runtime.Scene.ReachableButtons()
            .Where(p => backs.Contains(p.Node.Name) || p.Node.Buttons.Any(b => backs.Contains(b.Handler)))
            .MaxBy(p => drawOrder.IndexOf(p.Node));
        return back is not null && TapAtCentre(back);
    }

    private SceneNode? Step(int direction)
    {
        var buttons = runtime.Scene.ReachableButtons();
        if (buttons.Count == 0)
        {
            focused = null;
            return null;
        }

        var at = focused is null ? -1 : buttons.ToList().FindIndex(p => p.Node == focused);
        var next = at < 0
            ? (direction > 0 ? 0 : buttons.Count - 1)
            : (at + direction + buttons.Count) % buttons.Count;
        focused = buttons[next].Node;
        return focused;
    }

    private bool TapAtCentre(Placement placed)
    {
        runtime.Tap(placed.Bounds.CenterX, placed.Bounds.CenterY);
        return true;
    }
}
