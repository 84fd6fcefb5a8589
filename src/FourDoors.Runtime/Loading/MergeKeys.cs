using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace FourDoors.Runtime.Loading;

/// <summary>Resolves YAML merge keys in a loaded file, in place: a mapping with <c>&lt;&lt;: *view</c>
/// (or <c>&lt;&lt;: [*a, *b]</c>) gains every key of the merged mappings that it does not set
/// itself, and of a list the earlier mappings win over the later ones. A merge is shallow: a key the
/// mapping sets replaces the merged value whole. The merged-in values are the anchored nodes
/// themselves, so a fault in one is reported at the line where the anchor wrote it.</summary>
internal static class MergeKeys
{
    public static void Resolve(YamlNode root, Action<YamlNode, string> problem) =>
        Resolve(root, problem, new HashSet<YamlNode>(ReferenceEqualityComparer.Instance));

    private static void Resolve(YamlNode node, Action<YamlNode, string> problem, HashSet<YamlNode> done)
    {
        // An anchored node is met once per alias; it is resolved the first time.
        if (!done.Add(node))
        {
            return;
        }

        switch (node)
        {
            case YamlSequenceNode seq:
                foreach (var item in seq.Children)
                {
                    Resolve(item, problem, done);
                }

                break;
            case YamlMappingNode map:
                // The merged mappings are values of this one: resolved first, so merges chain.
                foreach (var value in map.Children.Values)
                {
                    Resolve(value, problem, done);
                }

                Merge(map, problem);
                break;
        }
    }

    private static void Merge(YamlMappingNode map, Action<YamlNode, string> problem)
    {
        var merges = map.Children.Where(e => IsMergeKey(e.Key)).ToList();
        if (merges.Count == 0)
        {
            return;
        }

        var own = map.Children.Where(e => !IsMergeKey(e.Key)).ToList();
        map.Children.Clear();
        foreach (var (key, value) in own)
        {
            map.Children.Add(key, value);
        }

        foreach (var source in merges.SelectMany(e => Sources(e.Value, problem)))
        {
            foreach (var (key, value) in source.Children.ToList().Where(e => !map.Children.ContainsKey(e.Key)))
            {
                map.Children.Add(key, value);
            }
        }
    }

    private static IEnumerable<YamlMappingNode> Sources(YamlNode value, Action<YamlNode, string> problem)
    {
        var items = value is YamlSequenceNode list ? list.Children : [value];
        foreach (var item in items)
        {
            if (item is YamlMappingNode source)
            {
                yield return source;
            }
            else
            {
                problem(item, "'<<' merges a mapping or a list of mappings (an anchor: *name)");
            }
        }
    }

    // Only a plain << is the merge key; a quoted "<<" is an ordinary key.
    private static bool IsMergeKey(YamlNode key) =>
        key is YamlScalarNode { Value: "<<", Style: ScalarStyle.Plain or ScalarStyle.Any };
}
