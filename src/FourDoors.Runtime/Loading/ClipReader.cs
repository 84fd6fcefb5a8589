/*
 * Turns the YAML mapping of an object's clip into a Clip. Read checks the keys, gathers the cues
 * through Entries and the keyframes through Track, then sorts the cues by time. Faults are
 * reported through the YamlValues it was given and reading goes on, so one pass can report several
 * and a faulty clip still comes back as a Clip.
 */
using System.Globalization;
using FourDoors.Runtime.Scenes;
using YamlDotNet.RepresentationModel;
using static FourDoors.Runtime.Loading.YamlValues;

namespace FourDoors.Runtime.Loading;

/// <summary>Reads an object's clip. A fault in a track key or a cue names the line of that entry.</summary>
internal sealed class ClipReader(YamlValues values)
{
    // [time, values...] tracks and how many values each key has after its time.
    private static readonly (string Key, int Width)[] Tracks = [("move", 2), ("scale", 1), ("rotate", 1), ("opacity", 1)];

    // [time, name] cues, in the order equal times fire; "events" (handlers) come last.
    private static readonly (string Key, ReferenceKind Kind, Func<double, string, ClipCue> Make)[] NamedCues =
    [
        ("show", ReferenceKind.Object, (time, name) => new ShowCue(time, name)),
        ("hide", ReferenceKind.Object, (time, name) => new HideCue(time, name)),
        ("sounds", ReferenceKind.Sound, (time, name) => new SoundCue(time, name)),
        ("frames", ReferenceKind.Art, (time, name) => new FrameCue(time, [name])),
    ];

    /// <summary>
    /// Built from the two tables above, so a new track or cue kind is accepted as a key at once.
    /// Static fields are initialised in textual order, so this one must stay below both tables.
    /// </summary>
    private static readonly HashSet<string> Keys =
        ["length", "end", "ease", .. Tracks.Select(t => t.Key), .. NamedCues.Select(c => c.Key), "events"];

    public Clip? Read(YamlNode yaml, string owner)
    {
        if (values.Mapping(yaml, owner, "clip") is not { } map)
        {
            return null;
        }

        values.CheckKeys(map, Keys, owner, "clip ");
        var length = Length(map, owner);
        var cues = Cues(map, owner);
        // Both ends are allowed: with length 2, a cue at 0 or 2 passes and one at 2.5 is reported
        // but kept. A missing length counts as 0, so each cue later than 0 is reported too.
        foreach (var (cue, entry) in cues.Where(c => c.Cue.Time < 0 || c.Cue.Time > length))
        {
            values.Problem(Line(entry), owner, $"clip cue at {cue.Time} lies outside the clip's length {length}");
        }

        // The result keeps the order of Tracks, and the constructor call below picks tracks by
        // index, so reordering that table would swap them.
        var tracks = Tracks.Select(t => Track(Child(map, t.Key), owner, t.Key, t.Width)).ToList();
        // OrderBy is stable, so cues with equal times stay in the order Cues gathered them.
        return new Clip(
            length,
            values.Enum(Child(map, "end"), owner, ClipEnd.Hold),
            values.Enum(Child(map, "ease"), owner, Ease.Linear),
            tracks[0],
            tracks[1],
            tracks[2],
            tracks[3],
            [.. cues.Select(c => c.Cue).OrderBy(c => c.Time)]);
    }

    private double Length(YamlMappingNode map, string owner)
    {
        var yaml = Child(map, "length");
        var length = values.Number(yaml, owner, "clip length") ?? 0;
        if (length <= 0)
        {
            // An absent length has no line of its own, so the fault points at the clip mapping.
            values.Problem(Line(yaml ?? map), owner, "clip needs a length above 0");
        }

        return length;
    }

    private List<(ClipCue Cue, YamlNode Entry)> Cues(YamlMappingNode map, string owner)
    {
        var cues = new List<(ClipCue, YamlNode)>();
        foreach (var (key, kind, make) in NamedCues)
        {
            foreach (var (time, name, entry) in Entries(Child(map, key), owner, key))
            {
                cues.Add((make(time, name), entry));
                values.Refer(entry, owner, kind, name);
            }
        }

        foreach (var (time, text, entry) in Entries(Child(map, "events"), owner, "events"))
        {
            // The text must be turned into a handler first; an entry that yields none adds no cue.
            if (values.Handler(text, entry, owner) is { } handler)
            {
                cues.Add((new EventCue(time, handler), entry));
            }
        }

        return cues;
    }

    private IEnumerable<(double Time, string Name, YamlNode Entry)> Entries(YamlNode? yaml, string owner, string what)
    {
        if (yaml is null)
        {
            yield break;
        }

        foreach (var item in values.Sequence(yaml, owner))
        {
            // The invariant culture makes 0.5 read the same on every machine. An entry that isn't
            // a pair of a number and a non-empty name is reported and skipped, and the rest are
            // still read.
            if (item is YamlSequenceNode { Children.Count: 2 } pair
                && double.TryParse(Scalar(pair.Children[0]), NumberStyles.Float, CultureInfo.InvariantCulture, out var time)
                && Scalar(pair.Children[1]) is { Length: > 0 } name)
            {
                yield return (time, name, item);
            }
            else
            {
                values.Problem(Line(item), owner, $"{what} entries are [time, name]");
            }
        }
    }

    private List<TrackKey> Track(YamlNode? yaml, string owner, string track, int width)
    {
        var keys = new List<TrackKey>();
        if (yaml is null)
        {
            return keys;
        }

        var inOrder = true;
        foreach (var item in values.Sequence(yaml, owner))
        {
            // One number more than the width, for the time: a move key [0.5, 10, 20] becomes time
            // 0.5 with values 10 and 20.
            if (values.Numbers(item, owner, $"{track} key", width + 1) is not { } numbers)
            {
                continue;
            }

            // Only the first step back is reported: times 0, 2, 1, 0.5 give one problem, at 1.
            // Equal times pass, and late keys are still added.
            if (inOrder && keys.Count > 0 && numbers[0] < keys[^1].Time)
            {
                values.Problem(Line(item), owner, $"{track} keys must be in time order");
                inOrder = false;
            }

            keys.Add(new TrackKey(numbers[0], numbers[1..]));
        }

        return keys;
    }
}
