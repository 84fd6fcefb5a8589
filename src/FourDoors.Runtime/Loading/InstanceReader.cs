/*
 * Turns one entry of an instances list into an InstanceSource, or null when the entry is not a
 * mapping or lacks an id or class. Names are only collected here; SceneBuilder later matches them
 * against the known classes, objects and sounds. A fault inside the fields or sounds is noted
 * without giving up the instance.
 */
using YamlDotNet.RepresentationModel;
using static FourDoors.Runtime.Loading.YamlValues;

namespace FourDoors.Runtime.Loading;

/// <summary>Reads a behaviour instance: its id, class, field bindings and sound bank.</summary>
internal sealed class InstanceReader(YamlValues values)
{
    private static readonly HashSet<string> Keys = ["id", "class", "fields", "sounds"];

    public InstanceSource? Read(YamlNode yaml)
    {
        if (values.Mapping(yaml, "instance", "instance") is not { } map)
        {
            return null;
        }

        var id = Scalar(Child(map, "id"));
        var className = Scalar(Child(map, "class"));
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(className))
        {
            values.Problem(Line(map), id ?? "instance", "needs an id and a class");
            return null;
        }

        // Only notes unknown keys; the instance is still returned, so its fields and sounds get
        // checked in the same run.
        values.CheckKeys(map, Keys, id, "");
        return new InstanceSource(values.File, Line(map), id, className, Fields(map, id), Sounds(map, id));
    }

    // field: object, or a bare field: binding the object of the field's own name.
    private List<(string Field, string Object)> Fields(YamlMappingNode map, string id)
    {
        if (Child(map, "fields") is not { } yaml)
        {
            return [];
        }

        if (yaml is not YamlMappingNode fields)
        {
            values.Problem(Line(yaml), id, "fields must be a mapping of field: object");
            return [];
        }

        var bound = new List<(string, string)>();
        foreach (var (key, value) in fields.Children)
        {
            if (Scalar(key) is not { Length: > 0 } field)
            {
                values.Problem(Line(key), id, "a field's name must be a plain word");
                continue;
            }

            // 'door: gate' gives (door, gate), while 'door:' alone has an empty value and gives
            // (door, door).
            bound.Add((field, Scalar(value) is { Length: > 0 } target ? target : field));
        }

        return bound;
    }

    private List<string> Sounds(YamlMappingNode map, string id)
    {
        if (Child(map, "sounds") is not { } yaml)
        {
            return [];
        }

        var sounds = new List<string>();
        foreach (var item in values.Sequence(yaml, id))
        {
            var sound = Scalar(item) ?? "";
            // The reference takes the item's own line, so an unknown sound can be reported where
            // it is written rather than at the instance's first line.
            values.Refer(item, id, ReferenceKind.Sound, sound);
            sounds.Add(sound);
        }

        return sounds;
    }
}
