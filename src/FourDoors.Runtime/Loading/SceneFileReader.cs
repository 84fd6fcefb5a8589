using System.Globalization;
using FourDoors.Runtime.Scenes;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace FourDoors.Runtime.Loading;

/// <summary>Reads the YAML of one scene (its main file and the files it includes) into objects and
/// instance descriptions, noting every problem with its file and line instead of stopping.</summary>
internal sealed class SceneFileReader(ContentFolder content, List<ContentProblem> problems)
{
    private static readonly HashSet<string> ObjectKeys =
        ["name", "rect", "art", "shown", "button", "blocks", "sound", "clip", "strip", "children"];

    private static readonly HashSet<string> ClipKeys =
        ["length", "end", "ease", "move", "scale", "rotate", "opacity", "frames", "show", "hide", "sounds", "events"];

    private static readonly HashSet<string> StripKeys = ["window", "origin", "position", "art", "size", "cells"];

    private readonly HashSet<string> visited = new(StringComparer.Ordinal);
    private string file = "";

    public List<SceneNode> Roots { get; } = [];

    public List<InstanceSource> Instances { get; } = [];

    /// <summary>Every "instance.Handler" and object name the scene mentions, to check once all are read.</summary>
    public List<Reference> References { get; } = [];

    public string? SceneName { get; private set; }

    public void ReadScene(string path)
    {
        var full = Path.GetFullPath(path);
        if (!visited.Add(full))
        {
            return;
        }

        var previous = file;
        file = Path.GetRelativePath(content.Root, full);
        try
        {
            if (!File.Exists(full))
            {
                Problem(0, "include", $"file '{file}' does not exist");
                return;
            }

            var stream = new YamlStream();
            using (var reader = new StreamReader(full))
            {
                stream.Load(reader);
            }

            if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            {
                Problem(0, "file", "must be a mapping with 'objects' and 'instances'");
                return;
            }

            ReadFile(root, Path.GetDirectoryName(full)!);
        }
        catch (YamlException e)
        {
            Problem((int)e.Start.Line, "yaml", e.Message);
        }
        catch (InvalidOperationException e)
        {
            // YamlDotNet reports some unfinished documents (an unclosed bracket) this way.
            Problem(0, "yaml", e.Message);
        }
        finally
        {
            file = previous;
        }
    }

    private void ReadFile(YamlMappingNode root, string dir)
    {
        foreach (var (keyNode, value) in root.Children)
        {
            var key = ((YamlScalarNode)keyNode).Value;
            switch (key)
            {
                case "scene":
                    SceneName = Scalar(value);
                    break;
                case "include":
                    foreach (var item in Sequence(value))
                    {
                        ReadScene(Path.Combine(dir, Scalar(item) ?? ""));
                    }

                    break;
                case "objects":
                    foreach (var item in Sequence(value))
                    {
                        if (ReadObject(item) is { } node)
                        {
                            Roots.Add(node);
                        }
                    }

                    break;
                case "instances":
                    foreach (var item in Sequence(value))
                    {
                        ReadInstance(item);
                    }

                    break;
                default:
                    Problem(Line(keyNode), "file", $"unknown key '{key}'");
                    break;
            }
        }
    }

    private SceneNode? ReadObject(YamlNode yaml)
    {
        if (yaml is not YamlMappingNode map)
        {
            Problem(Line(yaml), "object", "must be a mapping");
            return null;
        }

        var name = Scalar(Child(map, "name"));
        if (string.IsNullOrEmpty(name))
        {
            Problem(Line(map), "object", "has no name");
            return null;
        }

        foreach (var key in map.Children.Keys.Select(k => ((YamlScalarNode)k).Value!))
        {
            if (!ObjectKeys.Contains(key))
            {
                Problem(Line(map), name, $"unknown key '{key}'");
            }
        }

        var rect = Numbers(Child(map, "rect"), name, "rect", 4) is { } r
            ? new DesignRect(r[0], r[1], r[2], r[3])
            : new DesignRect(0, 0, 1080, 1920);
        if (Child(map, "rect") is null)
        {
            Problem(Line(map), name, "has no rect");
        }

        var art = ArtList(Child(map, "art"), name);
        var buttons = Handlers(Child(map, "button"), name);
        var blocks = Child(map, "blocks") is { } b ? Bool(b, name) : art.Count > 0;
        var sound = Scalar(Child(map, "sound"));
        if (sound is not null)
        {
            References.Add(new Reference(file, Line(map), name, ReferenceKind.Sound, sound));
        }

        var node = new SceneNode(name, rect, art, Child(map, "shown") is not { } s || Bool(s, name), blocks)
        {
            SourceFile = file,
            Buttons = buttons,
            ShowSound = sound,
            Clip = Child(map, "clip") is { } c ? ReadClip(c, name) : null,
            Strip = Child(map, "strip") is { } st ? ReadStrip(st, name) : null,
        };

        if (Child(map, "children") is { } children)
        {
            foreach (var item in Sequence(children))
            {
                if (ReadObject(item) is { } child)
                {
                    node.AddChild(child);
                }
            }
        }

        return node;
    }

    private Clip? ReadClip(YamlNode yaml, string owner)
    {
        if (yaml is not YamlMappingNode map)
        {
            Problem(Line(yaml), owner, "clip must be a mapping");
            return null;
        }

        foreach (var key in map.Children.Keys.Select(k => ((YamlScalarNode)k).Value!))
        {
            if (!ClipKeys.Contains(key))
            {
                Problem(Line(map), owner, $"unknown clip key '{key}'");
            }
        }

        var length = Number(Child(map, "length"), owner, "clip length") ?? 0;
        if (length <= 0)
        {
            Problem(Line(map), owner, "clip needs a length above 0");
        }

        var end = Enum(Child(map, "end"), owner, ClipEnd.Hold);
        var ease = Enum(Child(map, "ease"), owner, Ease.Linear);
        var cues = new List<ClipCue>();
        foreach (var (time, target) in Keyed(Child(map, "show"), owner, "show"))
        {
            cues.Add(new ShowCue(time, target));
            References.Add(new Reference(file, Line(map), owner, ReferenceKind.Object, target));
        }

        foreach (var (time, target) in Keyed(Child(map, "hide"), owner, "hide"))
        {
            cues.Add(new HideCue(time, target));
            References.Add(new Reference(file, Line(map), owner, ReferenceKind.Object, target));
        }

        foreach (var (time, recipe) in Keyed(Child(map, "sounds"), owner, "sounds"))
        {
            cues.Add(new SoundCue(time, recipe));
            References.Add(new Reference(file, Line(map), owner, ReferenceKind.Sound, recipe));
        }

        foreach (var (time, art) in Keyed(Child(map, "frames"), owner, "frames"))
        {
            cues.Add(new FrameCue(time, [art]));
            References.Add(new Reference(file, Line(map), owner, ReferenceKind.Art, art));
        }

        foreach (var (time, text) in Keyed(Child(map, "events"), owner, "events"))
        {
            if (ParseHandler(text, Line(map), owner) is { } handler)
            {
                cues.Add(new EventCue(time, handler));
            }
        }

        foreach (var cue in cues.Where(c => c.Time < 0 || c.Time > length))
        {
            Problem(Line(map), owner, $"clip cue at {cue.Time} lies outside the clip's length {length}");
        }

        return new Clip(
            length,
            end,
            ease,
            Track(Child(map, "move"), owner, "move", 2),
            Track(Child(map, "scale"), owner, "scale", 1),
            Track(Child(map, "rotate"), owner, "rotate", 1),
            Track(Child(map, "opacity"), owner, "opacity", 1),
            [.. cues.OrderBy(c => c.Time)]);
    }

    private Strip? ReadStrip(YamlNode yaml, string owner)
    {
        if (yaml is not YamlMappingNode map)
        {
            Problem(Line(yaml), owner, "strip must be a mapping");
            return null;
        }

        foreach (var key in map.Children.Keys.Select(k => ((YamlScalarNode)k).Value!))
        {
            if (!StripKeys.Contains(key))
            {
                Problem(Line(map), owner, $"unknown strip key '{key}'");
            }
        }

        var window = Numbers(Child(map, "window"), owner, "strip window", 2) ?? [1, 1];
        var origin = Child(map, "origin") is { } o ? Numbers(o, owner, "strip origin", 2) ?? [0, 0] : [0, 0];
        var position = Child(map, "position") is { } p ? Numbers(p, owner, "strip position", 2) ?? [0, 0] : [0, 0];
        var cells = new List<StripCell>();
        if (Child(map, "art") is { } art)
        {
            var size = Numbers(Child(map, "size"), owner, "strip size", 2) ?? window;
            cells.Add(new StripCell(0, 0, size[0], size[1], ArtList(art, owner)));
        }

        if (Child(map, "cells") is { } list)
        {
            foreach (var item in Sequence(list))
            {
                if (item is not YamlMappingNode cell)
                {
                    Problem(Line(item), owner, "strip cell must be a mapping");
                    continue;
                }

                var at = Numbers(Child(cell, "at"), owner, "cell at", 2) ?? [0, 0];
                var size = Numbers(Child(cell, "size"), owner, "cell size", 2) ?? window;
                cells.Add(new StripCell(at[0], at[1], size[0], size[1], ArtList(Child(cell, "art"), owner)));
            }
        }

        return new Strip(window[0], window[1], origin[0], origin[1], (int)position[0], (int)position[1], cells);
    }

    private void ReadInstance(YamlNode yaml)
    {
        if (yaml is not YamlMappingNode map)
        {
            Problem(Line(yaml), "instance", "must be a mapping");
            return;
        }

        var id = Scalar(Child(map, "id"));
        var className = Scalar(Child(map, "class"));
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(className))
        {
            Problem(Line(map), id ?? "instance", "needs an id and a class");
            return;
        }

        var fields = new List<(string Field, string Object)>();
        if (Child(map, "fields") is YamlMappingNode fieldMap)
        {
            foreach (var (k, v) in fieldMap.Children)
            {
                var field = ((YamlScalarNode)k).Value!;
                fields.Add((field, Scalar(v) is { Length: > 0 } target ? target : field));
            }
        }
        else if (Child(map, "fields") is { } other)
        {
            Problem(Line(other), id, "fields must be a mapping of field: object");
        }

        var sounds = Child(map, "sounds") is { } s ? Sequence(s).Select(x => Scalar(x) ?? "").ToList() : [];
        foreach (var sound in sounds)
        {
            References.Add(new Reference(file, Line(map), id, ReferenceKind.Sound, sound));
        }

        Instances.Add(new InstanceSource(file, Line(map), id, className, fields, sounds));
    }

    private List<HandlerRef> Handlers(YamlNode? yaml, string owner)
    {
        var handlers = new List<HandlerRef>();
        if (yaml is null)
        {
            return handlers;
        }

        foreach (var item in Sequence(yaml))
        {
            if (ParseHandler(Scalar(item) ?? "", Line(item), owner) is { } handler)
            {
                handlers.Add(handler);
            }
        }

        return handlers;
    }

    private HandlerRef? ParseHandler(string text, int line, string owner)
    {
        try
        {
            var handler = HandlerRef.Parse(text);
            References.Add(new Reference(file, line, owner, ReferenceKind.Handler, text));
            return handler;
        }
        catch (FormatException e)
        {
            Problem(line, owner, e.Message);
            return null;
        }
    }

    private List<string> ArtList(YamlNode? yaml, string owner)
    {
        var art = yaml switch
        {
            null => [],
            YamlSequenceNode seq => seq.Children.Select(c => Scalar(c) ?? "").ToList(),
            _ => [Scalar(yaml) ?? ""],
        };
        foreach (var picture in art)
        {
            References.Add(new Reference(file, Line(yaml!), owner, ReferenceKind.Art, picture));
        }

        return art;
    }

    private List<TrackKey> Track(YamlNode? yaml, string owner, string track, int width)
    {
        var keys = new List<TrackKey>();
        if (yaml is null)
        {
            return keys;
        }

        foreach (var item in Sequence(yaml))
        {
            if (Numbers(item, owner, $"{track} key", width + 1) is { } numbers)
            {
                keys.Add(new TrackKey(numbers[0], numbers[1..]));
            }
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                Problem(Line(yaml), owner, $"{track} keys must be in time order");
                break;
            }
        }

        return keys;
    }

    private IEnumerable<(double Time, string Text)> Keyed(YamlNode? yaml, string owner, string what)
    {
        if (yaml is null)
        {
            yield break;
        }

        foreach (var item in Sequence(yaml))
        {
            if (item is YamlSequenceNode { Children.Count: 2 } pair
                && double.TryParse(Scalar(pair.Children[0]), NumberStyles.Float, CultureInfo.InvariantCulture, out var time)
                && Scalar(pair.Children[1]) is { Length: > 0 } text)
            {
                yield return (time, text);
            }
            else
            {
                Problem(Line(item), owner, $"{what} entries are [time, name]");
            }
        }
    }

    private float[]? Numbers(YamlNode? yaml, string owner, string what, int count)
    {
        if (yaml is YamlSequenceNode seq && seq.Children.Count == count)
        {
            var values = new float[count];
            for (var i = 0; i < count; i++)
            {
                if (!float.TryParse(Scalar(seq.Children[i]), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                {
                    Problem(Line(seq), owner, $"{what} must be {count} numbers");
                    return null;
                }
            }

            return values;
        }

        if (yaml is not null)
        {
            Problem(Line(yaml), owner, $"{what} must be {count} numbers");
        }

        return null;
    }

    private double? Number(YamlNode? yaml, string owner, string what)
    {
        if (yaml is null)
        {
            return null;
        }

        if (double.TryParse(Scalar(yaml), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Problem(Line(yaml), owner, $"{what} must be a number");
        return null;
    }

    private bool Bool(YamlNode yaml, string owner)
    {
        if (bool.TryParse(Scalar(yaml), out var value))
        {
            return value;
        }

        Problem(Line(yaml), owner, "expected true or false");
        return false;
    }

    private T Enum<T>(YamlNode? yaml, string owner, T fallback)
        where T : struct, System.Enum
    {
        if (yaml is null)
        {
            return fallback;
        }

        if (System.Enum.TryParse<T>(Scalar(yaml), ignoreCase: true, out var value))
        {
            return value;
        }

        Problem(Line(yaml), owner, $"'{Scalar(yaml)}' is not one of {string.Join(", ", System.Enum.GetNames<T>()).ToLowerInvariant()}");
        return fallback;
    }

    private IEnumerable<YamlNode> Sequence(YamlNode yaml)
    {
        if (yaml is YamlSequenceNode seq)
        {
            return seq.Children;
        }

        Problem(Line(yaml), "file", "expected a list");
        return [];
    }

    private static YamlNode? Child(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    private static string? Scalar(YamlNode? yaml) => (yaml as YamlScalarNode)?.Value;

    private static int Line(YamlNode yaml) => (int)yaml.Start.Line;

    private void Problem(int line, string subject, string message) => problems.Add(new ContentProblem(file, line, subject, message));
}

internal enum ReferenceKind
{
    Object,
    Handler,
    Art,
    Sound,
}

/// <summary>A name the scene file mentions, checked once the whole scene is read.</summary>
internal sealed record Reference(string File, int Line, string Subject, ReferenceKind Kind, string Name);

/// <summary>A behaviour instance as the scene file describes it.</summary>
internal sealed record InstanceSource(
    string File,
    int Line,
    string Id,
    string ClassName,
    IReadOnlyList<(string Field, string Object)> Fields,
    IReadOnlyList<string> Sounds);
