using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The mouse pointer becomes a hand over a button a click would reach, an arrow elsewhere.
/// The window library is told only when that changes, so an idle game asks nothing of it.</summary>
internal sealed class PointerCursor(GameWindow window)
{
    /// <summary>The cursor last set (the window library cannot say which one shows).</summary>
    public MouseCursor Current { get; private set; } = MouseCursor.Default;

    /// <summary>Sets the cursor for what is under the pointer now; <paramref name="clickable"/> tells
    /// whether the scene takes clicks at all (not while the window's own question is up).</summary>
    public void Update(Scene scene, bool clickable)
    {
        var mouse = Raylib.GetMousePosition();
        var point = clickable ? window.Letterbox.DesignPointAt(mouse.X, mouse.Y) : null;
        var overButton = point is { } p && scene.HitTest(p.X, p.Y) is { Buttons.Count: > 0 };
        var wanted = overButton ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted != Current)
        {
            Raylib.SetMouseCursor(wanted);
            Current = wanted;
        }
    }

    /// <summary>Puts the pointer on the centre of a button (a script's way to hover).</summary>
    public void MoveTo(Placement? button)
    {
        if (button is not null)
        {
            var at = window.Letterbox.ToWindow(button.Bounds.CenterX, button.Bounds.CenterY);
            Raylib.SetMousePosition((int)at.X, (int)at.Y);
        }
    }
}
