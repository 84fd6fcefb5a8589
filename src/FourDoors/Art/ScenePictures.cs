using FourDoors.Runtime.Scenes;

namespace FourDoors.Art;

/// <summary>Every picture a scene can show, with the size (in design units) it is laid out at: each
/// object's art and clip frames at the object's size, each strip cell at its size in the window.
/// Pictures are rasterised at these sizes, not at the size an animation happens to stretch them to
/// in one frame, so a zoom or a pop does not rasterise every frame.</summary>
public sealed class ScenePictures
{
    private readonly Dictionary<string, List<(float Width, float Height)>> sizes = new(StringComparer.Ordinal);
    private readonly Scene scene;

    public ScenePictures(Scene scene)
    {
        this.scene = scene;
        foreach (var (art, width, height) in scene.DrawOrder.SelectMany(ArtOf))
        {
            Add(art, width, height);
        }
    }

    /// <summary>Every (picture, design size) of the scene.</summary>
    public IEnumerable<(string Art, float Width, float Height)> All =>
        sizes.SelectMany(p => p.Value.Select(s => (p.Key, s.Width, s.Height)));

    /// <summary>The laid-out size of <paramref name="art"/> closest to where it is drawn now.</summary>
    public (float Width, float Height) LaidOutSize(string art, DesignRect drawnAt)
    {
        if (!sizes.TryGetValue(art, out var known))
        {
            return (drawnAt.Width, drawnAt.Height);
        }

        return known.Count == 1 ? known[0] : known.MinBy(s => Distance(s, drawnAt));
    }

    /// <summary>Every picture of the scene at <paramref name="scale"/> with its distance from the
    /// screen as the scene stands now. What is drawn this frame is 0 (<paramref name="drawn"/>). One
    /// tap away, 1, as far as <paramref name="nearBytes"/> of pixels go, in this order: the art a
    /// visible object does not draw now (its clip's other frames, its strip's other cells), then the
    /// art of each object of <paramref name="nearObjects"/> (what the reachable buttons can bring,
    /// surest first: <see cref="Scene.ObjectsTapsCanTouch"/>) and of the shown objects under it.
    /// Everything else is 2 and more, one more for each hidden object on its way from the scene's
    /// root, so what lies deeper goes first when the budget is spent.</summary>
    public Dictionary<RasterKey, int> Distances(float scale, IEnumerable<RasterKey> drawn, IReadOnlyList<SceneNode> nearObjects, long nearBytes)
    {
        var distances = new Dictionary<RasterKey, int>();
        void Walk(SceneNode node, int hiddenAbove)
        {
            var hidden = hiddenAbove + (node.IsShown ? 0 : 1);
            foreach (var key in KeysOf(node, scale))
            {
                distances[key] = Math.Min(distances.GetValueOrDefault(key, int.MaxValue), 2 + hidden);
            }

            foreach (var child in node.Children)
            {
                Walk(child, hidden);
            }
        }

        foreach (var root in scene.Roots)
        {
            Walk(root, 0);
        }

        foreach (var key in drawn)
        {
            distances[key] = 0;
        }

        var near = scene.DrawOrder.Where(n => n.IsVisible).Concat(nearObjects.SelectMany(ShownFrom));
        var spent = 0L;
        foreach (var key in near.SelectMany(n => KeysOf(n, scale)).Where(k => distances[k] > 1))
        {
            spent += (long)key.Width * key.Height * 4;
            if (spent > nearBytes)
            {
                break;
            }

            distances[key] = 1;
        }

        return distances;
    }

    public RasterKey KeyFor(string art, DesignRect drawnAt, float scale)
    {
        var (w, h) = LaidOutSize(art, drawnAt);
        return RasterKey.For(art, w, h, scale);
    }

    /// <summary>An object and the shown objects under it: what showing it brings on screen.</summary>
    private static IEnumerable<SceneNode> ShownFrom(SceneNode node) =>
        node.Children.Where(c => c.IsShown).SelectMany(ShownFrom).Prepend(node);

    private static IEnumerable<RasterKey> KeysOf(SceneNode node, float scale) =>
        ArtOf(node).Select(a => RasterKey.For(a.Art, a.Width, a.Height, scale));

    /// <summary>Every picture an object can draw, at its laid-out design size: its art and its clip's
    /// frames at the object's size, its strip's cells at their size in the window.</summary>
    private static IEnumerable<(string Art, float Width, float Height)> ArtOf(SceneNode node)
    {
        var frames = node.Clip?.Cues.OfType<FrameCue>().SelectMany(f => f.Art) ?? [];
        foreach (var art in node.Art.Concat(frames).Where(a => a.Length > 0))
        {
            yield return (art, node.Rect.Width, node.Rect.Height);
        }

        if (node.Strip is { } strip)
        {
            var kx = node.Rect.Width / strip.WindowWidth;
            var ky = node.Rect.Height / strip.WindowHeight;
            foreach (var cell in strip.Cells)
            {
                foreach (var art in cell.Art.Where(a => a.Length > 0))
                {
                    yield return (art, cell.Width * kx, cell.Height * ky);
                }
            }
        }
    }

    private static float Distance((float Width, float Height) size, DesignRect drawnAt) =>
        MathF.Abs(MathF.Log(Math.Max(drawnAt.Width, 1e-3f) / Math.Max(size.Width, 1e-3f)))
        + MathF.Abs(MathF.Log(Math.Max(drawnAt.Height, 1e-3f) / Math.Max(size.Height, 1e-3f)));

    private void Add(string art, float width, float height)
    {
        if (art.Length == 0 || width <= 0 || height <= 0)
        {
            return;
        }

        if (!sizes.TryGetValue(art, out var list))
        {
            sizes[art] = list = [];
        }

        if (!list.Contains((width, height)))
        {
            list.Add((width, height));
        }
    }
}
