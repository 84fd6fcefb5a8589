using FourDoors.Runtime.Scenes;

namespace FourDoors.Runtime.Scripting;

/// <summary>What a player can tap now: a button is reachable when it is visible and a tap at its
/// centre lands on it, not on something drawn over it.</summary>
public static class Reach
{
    /// <summary>Every reachable button of the scene, in draw order.</summary>
    public static IReadOnlyList<SceneNode> Buttons(Scene scene) =>
        scene.Layout()
            .Where(p => p.Node.Buttons.Count > 0 && scene.HitTest(p.Bounds.CenterX, p.Bounds.CenterY) == p.Node)
            .Select(p => p.Node)
            .ToList();

    /// <summary>The object a tap at <paramref name="node"/>'s centre lands on (null when none does).</summary>
    public static SceneNode? HitAtCentre(Scene scene, SceneNode node)
    {
        var bounds = Bounds(scene, node);
        return scene.HitTest(bounds.CenterX, bounds.CenterY);
    }

    /// <summary>Where a visible <paramref name="node"/> sits this frame.</summary>
    public static DesignRect Bounds(Scene scene, SceneNode node) =>
        scene.Layout().First(p => p.Node == node).Bounds;
}
