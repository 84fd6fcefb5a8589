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
        foreach (var node in scene.DrawOrder)
        {
            var frames = node.Clip?.Cues.OfType<FrameCue>().SelectMany(f => f.Art) ?? [];
            foreach (var art in node.Art.Concat(frames))
            {
                Add(art, node.Rect.Width, node.Rect.Height);
            }

            if (node.Strip is { } strip)
            {
                var kx = node.Rect.Width / strip.WindowWidth;
                var ky = node.Rect.Height / strip.WindowHeight;
                foreach (var cell in strip.Cells)
                {
                    foreach (var art in cell.Art)
                    {
                        Add(art, cell.Width * kx, cell.Height * ky);
                    }
                }
            }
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
    /// screen as the scene stands now: each hidden object on the way from the scene's root to an
    /// object adds one (so a hidden object under shown ones is 1: one tap that shows it away), and
    /// the art a shown object does not draw now (its clip's other frames, its strip's other cells) is
    /// 1 too. What is drawn this frame is 0 by <paramref name="drawn"/>.</summary>
    public Dictionary<RasterKey, int> Distances(float scale, IEnumerable<RasterKey> drawn)
    {
        var distances = new Dictionary<RasterKey, int>();
        void Add(RasterKey key, int distance) =>
            distances[key] = distances.TryGetValue(key, out var d) ? Math.Min(d, distance) : distance;

        void Walk(SceneNode node, int above)
        {
            var hidden = above + (node.IsShown ? 0 : 1);
            var notDrawn = Math.Max(hidden, 1);
            var frames = node.Clip?.Cues.OfType<FrameCue>().SelectMany(f => f.Art) ?? [];
            foreach (var art in node.Art.Concat(frames).Where(a => a.Length > 0))
            {
                Add(RasterKey.For(art, node.Rect.Width, node.Rect.Height, scale), notDrawn);
            }

            if (node.Strip is { } strip)
            {
                var kx = node.Rect.Width / strip.WindowWidth;
                var ky = node.Rect.Height / strip.WindowHeight;
                foreach (var cell in strip.Cells)
                {
                    foreach (var art in cell.Art.Where(a => a.Length > 0))
                    {
                        Add(RasterKey.For(art, cell.Width * kx, cell.Height * ky, scale), notDrawn);
                    }
                }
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

        return distances;
    }

    public RasterKey KeyFor(string art, DesignRect drawnAt, float scale)
    {
        var (w, h) = LaidOutSize(art, drawnAt);
        return RasterKey.For(art, w, h, scale);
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
