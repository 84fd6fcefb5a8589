/*
 * Builds SceneNode trees from the object lists of a scene's files. ReadList passes each item to
 * Read, which guards against cycles, and on to ReadMapping, which builds the node and comes back
 * to ReadList for the children. These steps return lists because one item can yield nothing, one
 * node, or the children of an object that was left out. One reader must serve the whole scene,
 * since claimed names are remembered between calls. The file in every problem and node comes from
 * the shared YamlValues, so its File must be set before a list is read.
 */
using FourDoors.Runtime.Scenes;
using YamlDotNet.RepresentationModel;
using static FourDoors.Runtime.Loading.YamlValues;

namespace FourDoors.Runtime.Loading;

/// <summary>Reads the objects of a scene, with their children, clips and strips. Names are unique
/// across every file of the scene: a second object of a name is reported with both places and left
/// out, its children kept in its place, so whatever names them still resolves and one run lists
/// every other problem too.</summary>
internal sealed class ObjectReader(YamlValues values)
{
    /// <summary>
    /// Fallback for a missing or malformed rect. A problem has been noted by then, so SceneBuilder
    /// does not hand out a scene that uses it.
    /// </summary>
    private static readonly DesignRect FullScreen = new(0, 0, 1080, 1920);

    private static readonly HashSet<string> Keys =
        ["name", "rect", "art", "shown", "button", "blocks", "sound", "clip", "strip", "children"];

    /// <summary>
    /// Where each name was first claimed. The comparison is ordinal, so 'Door' and 'door' are two
    /// names.
    /// </summary>
    private readonly Dictionary<string, (string File, int Line)> places = new(StringComparer.Ordinal);
    /// <summary>
    /// The mappings on the path from the outermost object down to the one being read. They are
    /// compared by reference, so two separate objects written alike are not mistaken for a cycle.
    /// </summary>
    private readonly HashSet<YamlNode> reading = new(ReferenceEqualityComparer.Instance);
    private readonly ClipReader clips = new(values);
    private readonly StripReader strips = new(values);

    /// <summary>The objects of a list, in file order.</summary>
    public List<SceneNode> ReadList(YamlNode list, string owner) =>
        [.. values.Sequence(list, owner).SelectMany(Read)];

    private List<SceneNode> Read(YamlNode yaml)
    {
        if (values.Mapping(yaml, "object", "object") is not { } map)
        {
            return [];
        }

        // An alias can make an object its own descendant; reading it again would never end.
        if (!reading.Add(map))
        {
            values.Problem(Line(map), Scalar(Child(map, "name")) ?? "object", "contains itself (through an alias)");
            return [];
        }

        try
        {
            return ReadMapping(map);
        }
        finally
        {
            // Taken off the path once read, so an anchored object used again elsewhere is not
            // called a cycle; if it has a name, Claim reports it as a duplicate.
            reading.Remove(map);
        }
    }

    private List<SceneNode> ReadMapping(YamlMappingNode map)
    {
        var name = Scalar(Child(map, "name"));
        if (string.IsNullOrEmpty(name))
        {
            values.Problem(Line(map), "object", "has no name");
            return Children(map, "object");
        }

        // The name is claimed before the children are read, so a child repeating its parent's name
        // is the one left out. The node is built even when the claim fails, because building it
        // notes the object's own problems and references.
        var unique = Claim(name, map);
        var node = Node(map, name);
        var children = Children(map, name);
        if (!unique)
        {
            return children;
        }

        foreach (var child in children)
        {
            node.AddChild(child);
        }

        return [node];
    }

    /// <summary>
    /// With 'door' at main.yaml:4 and again at hall.yaml:9, the problem is noted at hall.yaml:9 and
    /// points back to main.yaml:4.
    /// </summary>
    private bool Claim(string name, YamlMappingNode map)
    {
        var here = (values.File, Line(map));
        if (places.TryAdd(name, here))
        {
            return true;
        }

        var (file, line) = places[name];
        values.Problem(here.Item2, name, $"two objects named '{name}': the other is at {file}:{line}");
        return false;
    }

    private List<SceneNode> Children(YamlMappingNode map, string name) =>
        Child(map, "children") is { } children ? ReadList(children, name) : [];

    private SceneNode Node(YamlMappingNode map, string name)
    {
        values.CheckKeys(map, Keys, name, "");
        var art = values.ArtList(Child(map, "art"), name);
        var shown = Child(map, "shown") is not { } s || values.Bool(s, name);
        // Without a 'blocks' key an object blocks only if it lists art: no pictures give false,
        // one gives true. The key overrides this either way.
        var blocks = Child(map, "blocks") is { } b ? values.Bool(b, name) : art.Count > 0;
        return new SceneNode(name, Rect(map, name), art, shown, blocks)
        {
            SourceFile = values.File,
            SourceLine = Line(map),
            Buttons = values.Handlers(Child(map, "button"), name),
            ShowSound = ShowSound(map, name),
            Clip = Child(map, "clip") is { } clip ? clips.Read(clip, name) : null,
            Strip = Child(map, "strip") is { } strip ? strips.Read(strip, name) : null,
        };
    }

    private DesignRect Rect(YamlMappingNode map, string name)
    {
        if (Child(map, "rect") is not { } yaml)
        {
            values.Problem(Line(map), name, "has no rect");
            return FullScreen;
        }

        return values.Numbers(yaml, name, "rect", 4) is { } r ? new DesignRect(r[0], r[1], r[2], r[3]) : FullScreen;
    }

    private string? ShowSound(YamlMappingNode map, string name)
    {
        if (Child(map, "sound") is not { } yaml)
        {
            return null;
        }

        var sound = Scalar(yaml) ?? "";
        values.Refer(yaml, name, ReferenceKind.Sound, sound);
        return sound;
    }
}
