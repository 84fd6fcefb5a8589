namespace FourDoors.Runtime.Scenes;

/// <summary>Which buttons a player can reach: a button is reachable when a tap at the centre of its
/// drawn rect lands on it, not on something drawn over it. Scripts, the keyboard and the pointer
/// all go by this one rule.</summary>
public sealed partial class Scene
{
    /// <summary>Where a visible object is drawn this frame; throws for one that is not drawn.</summary>
    public DesignRect BoundsOf(SceneNode node) =>
        Layout().FirstOrDefault(p => p.Node == node)?.Bounds
        ?? throw new InvalidOperationException($"'{node.Name}' is not drawn in scene '{Name}'");

    /// <summary>What a tap at the centre of a visible object would land on (null: nothing takes it there).</summary>
    public SceneNode? HitAtCentre(SceneNode node)
    {
        var bounds = BoundsOf(node);
        return HitTest(bounds.CenterX, bounds.CenterY);
    }

    /// <summary>A visible object whose centre takes its own taps.</summary>
    public bool IsReachable(SceneNode node) => node.IsVisible && HitAtCentre(node) == node;

    /// <summary>The buttons a player can tap now, centre on the screen, in reading order: top to
    /// bottom, then left to right, by their drawn rects. One layout serves every button.</summary>
    public IReadOnlyList<Placement> ReachableButtons()
    {
        var placed = Layout();
        var reachable = new List<Placement>();
        for (var i = 0; i < placed.Count; i++)
        {
            var p = placed[i];
            var (x, y) = (p.Bounds.CenterX, p.Bounds.CenterY);
            if (p.Node.Buttons.Count > 0 && DesignRect.Screen.Contains(x, y) && TopTapperAt(placed, x, y) == i)
            {
                reachable.Add(p);
            }
        }

        return [.. reachable.OrderBy(p => p.Bounds.Y).ThenBy(p => p.Bounds.X)];
    }

    /// <summary>The index of the topmost placement that takes a tap at a point, or -1.</summary>
    private static int TopTapperAt(IReadOnlyList<Placement> placed, float x, float y)
    {
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (placed[i].Node.TakesTaps && placed[i].Bounds.Contains(x, y))
            {
                return i;
            }
        }

        return -1;
    }
}
