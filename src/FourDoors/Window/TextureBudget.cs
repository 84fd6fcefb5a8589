using FourDoors.Art;

namespace FourDoors.Window;

/// <summary>Which textures go when the window holds more than its budget: only ones farther from
/// the screen than the near pictures and not drawn in the last frame, the farthest first (a picture
/// of a scene left behind counts as farthest), then the least recently drawn, until the rest fit.</summary>
internal static class TextureBudget
{
    public static IReadOnlyList<RasterKey> Evictions(IEnumerable<Held> held, IReadOnlyDictionary<RasterKey, int> distances, long bytes, long budget, long frame)
    {
        if (bytes <= budget)
        {
            return [];
        }

        var dropped = new List<RasterKey>();
        var far = held
            .Select(h => (Held: h, Distance: distances.GetValueOrDefault(h.Key, int.MaxValue)))
            .Where(t => t.Distance > TextureCache.NearDistance && t.Held.LastDrawn < frame - 1)
            .OrderByDescending(t => t.Distance)
            .ThenBy(t => t.Held.LastDrawn);
        foreach (var (h, _) in far)
        {
            if (bytes <= budget)
            {
                break;
            }

            dropped.Add(h.Key);
            bytes -= h.Bytes;
        }

        return dropped;
    }

    public readonly record struct Held(RasterKey Key, long Bytes, long LastDrawn);
}
