using FourDoors.Game.Platform;
using FourDoors.Runtime.Scenes;

namespace FourDoors.Runtime.Loading;

/// <summary>Ties a strip's cells to the positions the logic moves it to (<see cref="IStripStops"/>):
/// every position must show a cell, and every cell must be shown by some position, so a shifted
/// cell is named instead of showing an empty slot in play.</summary>
internal static class StripStopsCheck
{
    public static void Check(IEnumerable<BoundInstance> instances, Scene scene, List<ContentProblem> problems)
    {
        var checkedStrips = new HashSet<string>(StringComparer.Ordinal);
        foreach (var instance in instances)
        {
            if (instance.Behaviour is not IStripStops fixedStrips)
            {
                continue;
            }

            foreach (var (field, objectName) in instance.Source.Fields)
            {
                if (fixedStrips.StripStops.TryGetValue(field, out var stops)
                    && scene.Find(objectName) is { Strip: { } strip } node
                    && checkedStrips.Add(objectName))
                {
                    Check(node, strip, stops, $"instance '{instance.Source.Id}'", problems);
                }
            }
        }
    }

    private static void Check(SceneNode node, Strip strip, IReadOnlyList<(int X, int Y)> stops, string mover, List<ContentProblem> problems)
    {
        // The reader keeps no line for a cell: the object's line and the cell's place name it.
        void Problem(string message) => problems.Add(new ContentProblem(node.SourceFile, node.SourceLine, node.Name, message));

        var shown = stops.Select(stop => (Stop: stop, At: (X: strip.OriginX - stop.X, Y: strip.OriginY + stop.Y))).ToList();
        foreach (var (stop, at) in shown.Where(s => !strip.Cells.Any(c => (c.X, c.Y) == s.At)))
        {
            Problem($"no cell at [{at.X}, {at.Y}], which the strip shows at ({stop.X}, {stop.Y}), a position {mover} moves it to");
        }

        foreach (var cell in strip.Cells.Where(c => !shown.Any(s => s.At == (c.X, c.Y))))
        {
            Problem($"cell at [{cell.X}, {cell.Y}] is shown at no position {mover} moves the strip to");
        }
    }
}
