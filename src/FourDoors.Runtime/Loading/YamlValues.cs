using System.Globalization;
using FourDoors.Runtime.Files;
using FourDoors.Runtime.Scenes;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace FourDoors.Runtime.Loading;

/// <summary>Typed values out of the YAML nodes of the content file being read (a scene file or the
/// sound recipes). A value that is not what the format asks for becomes a content problem at the
/// line of the node that holds it, and the caller gets a fallback so reading goes on.</summary>
internal sealed class YamlValues(List<ContentProblem> problems)
{
    /// <summary>The file being read, relative to the content folder.</summary>
    public string File { get; set; } = "";

    /// <summary>Every "instance.Handler", object, picture and sound the scene names, to check once all are read.</summary>
    public List<Reference> References { get; } = [];

    public static YamlNode? Child(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    public static string? Scalar(YamlNode? yaml) => (yaml as YamlScalarNode)?.Value;

    public static int Line(YamlNode yaml) => (int)yaml.Start.Line;

    /// <summary>The line of the outermost [ or { still open where the file's events run out (the last
    /// line read when none is).</summary>
    private static int UnclosedAt(string path)
    {
        var open = new Stack<(bool Flow, int Line)>();
        var last = 0;
        try
        {
            using var reader = new StreamReader(path);
            var parser = new YamlDotNet.Core.Parser(reader);
            while (parser.MoveNext())
            {
                var current = parser.Current!;
                last = (int)current.Start.Line;
                switch (current)
                {
                    case YamlDotNet.Core.Events.SequenceStart start:
                        open.Push((start.Style == YamlDotNet.Core.Events.SequenceStyle.Flow, last));
                        break;
                    case YamlDotNet.Core.Events.MappingStart start:
                        open.Push((start.Style == YamlDotNet.Core.Events.MappingStyle.Flow, last));
                        break;
                    case YamlDotNet.Core.Events.SequenceEnd or YamlDotNet.Core.Events.MappingEnd:
                        open.TryPop(out _);
                        break;
                }
            }
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            // Where it stops is what is asked for.
        }

        return open.LastOrDefault(o => o.Flow) is { Line: > 0 } flow ? flow.Line : last;
    }

    /// <summary>The file's top-level mapping; null, with the problem noted, when the file cannot be
    /// read, is not YAML, or is not a mapping (<paramref name="shape"/> says what it must be).</summary>
    public YamlMappingNode? LoadMapping(string path, string shape)
    {
        if (SpecialFile.Refusal(path) is { } refusal)
        {
            Problem(0, "file", refusal);
            return null;
        }

        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(path);
            stream.Load(new NestingLimit(new Parser(reader)));
        }
        catch (YamlException e)
        {
            Problem((int)e.Start.Line, "yaml", e.Message);
            return null;
        }
        catch (InvalidOperationException)
        {
            // YamlDotNet reports some unfinished documents (an unclosed bracket) this way, without a place.
            Problem(UnclosedAt(path), "yaml", "the file ends inside a [ or { that is never closed (look at this line and the one above)");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem(0, "file", $"cannot be read: {e.Message}");
            return null;
        }

        var root = stream.Documents.Count > 0 ? stream.Documents[0].RootNode : null;
        if (root is YamlMappingNode map)
        {
            return map;
        }

        Problem(root is null ? 0 : Line(root), "file", $"must be {shape}");
        return null;
    }

    public void Problem(int line, string subject, string message) => problems.Add(new ContentProblem(File, line, subject, message));

    public void Refer(YamlNode at, string subject, ReferenceKind kind, string name) =>
        References.Add(new Reference(File, Line(at), subject, kind, name));

    public YamlMappingNode? Mapping(YamlNode yaml, string subject, string what)
    {
        if (yaml is YamlMappingNode map)
        {
            return map;
        }

        Problem(Line(yaml), subject, $"{what} must be a mapping");
        return null;
    }

    /// <summary>Notes each key of the mapping that the format does not know, at the key's own line.</summary>
    public void CheckKeys(YamlMappingNode map, IReadOnlySet<string> known, string subject, string what)
    {
        foreach (var key in map.Children.Keys)
        {
            if (Scalar(key) is not { } name || !known.Contains(name))
            {
                Problem(Line(key), subject, $"unknown {what}key '{Scalar(key) ?? key.ToString()}'");
            }
        }
    }

    public IEnumerable<YamlNode> Sequence(YamlNode yaml, string subject)
    {
        if (yaml is YamlSequenceNode seq)
        {
            return seq.Children;
        }

        Problem(Line(yaml), subject, "expected a list");
        return [];
    }

    public double? Number(YamlNode? yaml, string subject, string what)
    {
        if (yaml is null)
        {
            return null;
        }

        if (double.TryParse(Scalar(yaml), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Problem(Line(yaml), subject, $"{what} must be a number");
        return null;
    }

    /// <summary>A list of exactly <paramref name="count"/> numbers; null (and a problem unless the
    /// value is absent) otherwise.</summary>
    public float[]? Numbers(YamlNode? yaml, string subject, string what, int count)
    {
        if (yaml is null)
        {
            return null;
        }

        if (yaml is YamlSequenceNode seq && seq.Children.Count == count)
        {
            var values = new float[count];
            for (var i = 0; i < count; i++)
            {
                if (!float.TryParse(Scalar(seq.Children[i]), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                {
                    Problem(Line(seq.Children[i]), subject, $"{what} must be {count} numbers");
                    return null;
                }
            }

            return values;
        }

        Problem(Line(yaml), subject, $"{what} must be {count} numbers");
        return null;
    }

    public bool Bool(YamlNode yaml, string subject)
    {
        if (bool.TryParse(Scalar(yaml), out var value))
        {
            return value;
        }

        Problem(Line(yaml), subject, "expected true or false");
        return false;
    }

    public T Enum<T>(YamlNode? yaml, string subject, T fallback)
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

        Problem(Line(yaml), subject, $"'{Scalar(yaml)}' is not one of {string.Join(", ", System.Enum.GetNames<T>()).ToLowerInvariant()}");
        return fallback;
    }

    /// <summary>One "instance.Handler", noted for the check against the scene's instances.</summary>
    public HandlerRef? Handler(string text, YamlNode at, string subject)
    {
        try
        {
            var handler = HandlerRef.Parse(text);
            Refer(at, subject, ReferenceKind.Handler, text);
            return handler;
        }
        catch (FormatException e)
        {
            Problem(Line(at), subject, e.Message);
            return null;
        }
    }

    public List<HandlerRef> Handlers(YamlNode? yaml, string subject) =>
        yaml is null
            ? []
            : [.. Sequence(yaml, subject).Select(item => Handler(Scalar(item) ?? "", item, subject)).OfType<HandlerRef>()];

    /// <summary>One picture or a list of them, each noted for the check that its file exists.</summary>
    public List<string> ArtList(YamlNode? yaml, string subject)
    {
        IEnumerable<YamlNode> items = yaml switch
        {
            null => [],
            YamlSequenceNode seq => seq.Children,
            _ => [yaml],
        };
        var art = new List<string>();
        foreach (var item in items)
        {
            var picture = Scalar(item) ?? "";
            Refer(item, subject, ReferenceKind.Art, picture);
            art.Add(picture);
        }

        return art;
    }
}
