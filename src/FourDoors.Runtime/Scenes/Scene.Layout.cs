namespace FourDoors.Runtime.Scenes;

/// <summary>Where the scene's visible objects sit this frame: what is drawn, and what a tap hits.</summary>
public sealed partial class Scene
{
    private static readonly float[] NoMove = [0, 0];
    private static readonly float[] One = [1];
    private static readonly float[] Zero = [0];

    /// <summary>Where every visible object sits now, in draw order.</summary>
    public IReadOnlyList<Placement> Layout()
    {
        var placed = new List<Placement>();
        foreach (var root in Roots)
        {
            Place(root, new Transform(1, 0, 0), 1, placed);
        }

        return placed;
    }

    /// <summary>The topmost visible object under a design point that takes taps, or null.</summary>
    public SceneNode? HitTest(float x, float y)
    {
        var placed = Layout();
        var top = TopTapperAt(placed, x, y);
        return top < 0 ? null : placed[top].Node;
    }

    /// <summary>Taps a design point: a button runs its handlers in order; anything else that takes
    /// taps swallows it. Returns the object that took the tap.</summary>
    public SceneNode? Tap(float x, float y)
    {
        var hit = HitTest(x, y);
        if (hit is not null)
        {
            foreach (var handler in hit.Buttons)
            {
                Run(handler);
            }
        }

        return hit;
    }

    /// <summary>The pictures to draw this frame, in order, without those that cannot be seen: off
    /// the screen, or wholly under an opaque picture drawn later (a turn's slide, a close-up's
    /// backdrop, a fade at its full). <paramref name="opaque"/> tells which art, drawn at a size, has
    /// no transparent pixel; an art it does not know is taken as see-through.</summary>
    public IReadOnlyList<DrawCommand> DrawList(Func<string, DesignRect, bool> opaque)
    {
        var all = DrawList();
        var covers = new List<DesignRect>();
        var shown = new List<DrawCommand>(all.Count);
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var command = all[i];
            var seen = command.Bounds.Intersect(DesignRect.Screen);
            if (seen is not { Width: > 0, Height: > 0 } || IsUnder(seen, covers))
            {
                continue;
            }

            shown.Add(command);
            if (command.Cover(opaque) is { Width: > 0, Height: > 0 } cover)
            {
                covers.Add(cover);
            }
        }

        shown.Reverse();
        return shown;
    }

    /// <summary>True when <paramref name="area"/> is wholly under the covers together (two halves of a
    /// sliding wall hide what neither hides alone): what is left of it once each cover is cut away is
    /// nothing, or slivers thinner than any pixel (where two covers meet).</summary>
    private static bool IsUnder(DesignRect area, List<DesignRect> covers)
    {
        const float Sliver = 0.01f;
        var left = new List<DesignRect> { area };
        foreach (var cover in covers)
        {
            left = [.. left.SelectMany(piece => piece.Minus(cover)).Where(p => p.Width >= Sliver && p.Height >= Sliver)];
            if (left.Count == 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The pictures to draw this frame, in order, every one of them.</summary>
    public IReadOnlyList<DrawCommand> DrawList()
    {
        var commands = new List<DrawCommand>();
        foreach (var p in Layout())
        {
            if (p.Node.CurrentArt.Count > 0)
            {
                commands.Add(new DrawCommand(p.Node.CurrentArt, p.Bounds, p.Rotation, p.Opacity, null));
            }

            if (p.Node.Strip is { } strip)
            {
                AddStripCells(p, strip, commands);
            }
        }

        return commands;
    }

    private static void AddStripCells(Placement p, Strip strip, List<DrawCommand> commands)
    {
        var area = strip.Visible(p.Node.X, p.Node.Y);
        var kx = p.Bounds.Width / strip.WindowWidth;
        var ky = p.Bounds.Height / strip.WindowHeight;
        foreach (var cell in strip.Cells)
        {
            var cellRect = new DesignRect(cell.X, cell.Y, cell.Width, cell.Height);
            if (cellRect.Intersect(area) is { Width: > 0, Height: > 0 })
            {
                var dest = new DesignRect(
                    p.Bounds.X + ((cell.X - area.X) * kx),
                    p.Bounds.Y + ((cell.Y - area.Y) * ky),
                    cell.Width * kx,
                    cell.Height * ky);
                commands.Add(new DrawCommand(cell.Art, dest, 0, p.Opacity, p.Bounds));
            }
        }
    }

    private void Place(SceneNode node, Transform parent, float parentOpacity, List<Placement> placed)
    {
        if (!node.IsVisible)
        {
            return;
        }

        var r = node.Rect;
        float dx = 0, dy = 0, k = 1, rotation = 0, opacity = 1;
        if (node.Clip is { } clip)
        {
            var t = node.ClipTime;
            var move = clip.Sample(clip.Move, t, NoMove);
            (dx, dy) = (move[0], move[1]);
            k = clip.Sample(clip.Scale, t, One)[0];
            rotation = clip.Sample(clip.Rotate, t, Zero)[0];
            opacity = clip.Sample(clip.Opacity, t, One)[0];
        }

        // The object's own space: scaled by k about its centre, moved by the clip, inside the parent's space.
        var ox = (k * (r.X - r.CenterX)) + r.CenterX + dx;
        var oy = (k * (r.Y - r.CenterY)) + r.CenterY + dy;
        var own = new Transform(parent.Scale * k, parent.X + (parent.Scale * ox), parent.Y + (parent.Scale * oy));
        var alpha = parentOpacity * Math.Clamp(opacity, 0, 1);
        placed.Add(new Placement(node, new DesignRect(own.X, own.Y, r.Width * own.Scale, r.Height * own.Scale), rotation, alpha));
        foreach (var child in node.Children)
        {
            Place(child, own, alpha, placed);
        }
    }

    private readonly record struct Transform(float Scale, float X, float Y);
}
