using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>While H is held, every button that can be tapped now is outlined over the scene, so a
/// player stuck in a view can see where to tap; never shown otherwise.</summary>
internal sealed class ButtonOutlines
{
    private static readonly Color Line = new(255, 196, 40, 255);
    private static readonly Color Shadow = new(20, 14, 4, 200);

    /// <summary>Held by a script (it has no keyboard to hold H down).</summary>
    public bool ScriptHeld { get; set; }

    public bool Shown => ScriptHeld || Raylib.IsKeyDown(KeyboardKey.H);

    public void Draw(Scene scene, Letterbox box)
    {
        foreach (var button in scene.ReachableButtons())
        {
            ButtonFrame.Draw(box, button.Bounds, designWidth: 5, Line, Shadow);
        }
    }
}
