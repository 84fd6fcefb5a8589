using FourDoors.Runtime.Scenes;

namespace FourDoors.Proof;

/// <summary>A button a player can tap now, by its place in the scene's draw order (the same in
/// every process on the same content), with the handlers it runs and the names of it and its
/// ancestors (what a press's WITHIN may name).</summary>
public sealed record ReachableButton(int Index, string Name, IReadOnlySet<string> Handlers, IReadOnlySet<string> Within)
{
    public static IReadOnlyList<ReachableButton> In(Scene scene)
    {
        var order = scene.DrawOrder;
        var index = new Dictionary<SceneNode, int>(order.Count);
        for (var i = 0; i < order.Count; i++)
        {
            index[order[i]] = i;
        }

        return [.. scene.ReachableButtons().Select(p => new ReachableButton(
            index[p.Node],
            p.Node.Name,
            p.Node.Buttons.Select(b => b.Handler).ToHashSet(StringComparer.Ordinal),
            Lineage(p.Node).ToHashSet(StringComparer.Ordinal)))];
    }

    private static IEnumerable<string> Lineage(SceneNode node)
    {
        for (SceneNode? n = node; n is not null; n = n.Parent)
        {
            yield return n.Name;
        }
    }
}
