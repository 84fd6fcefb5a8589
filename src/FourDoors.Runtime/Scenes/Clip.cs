namespace FourDoors.Runtime.Scenes;

public enum ClipEnd
{
    Hide,
    Hold,
    Loop,
}

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
}

/// <summary>A key of a track: at <paramref name="Time"/> the track has the values <paramref name="Values"/>.</summary>
public sealed record TrackKey(double Time, float[] Values);

/// <summary>Something that happens once per play at a given time: show or hide an object, play a
/// sound, call a handler, or swap the art.</summary>
public abstract record ClipCue(double Time);

public sealed record ShowCue(double Time, string Target) : ClipCue(Time);

public sealed record HideCue(double Time, string Target) : ClipCue(Time);

public sealed record SoundCue(double Time, string Recipe) : ClipCue(Time);

public sealed record EventCue(double Time, HandlerRef Handler) : ClipCue(Time);

public sealed record FrameCue(double Time, IReadOnlyList<string> Art) : ClipCue(Time);

/// <summary>An animation an object plays from its start each time it becomes visible.</summary>
public sealed record Clip(
    double Length,
    ClipEnd End,
    Ease Ease,
    IReadOnlyList<TrackKey> Move,
    IReadOnlyList<TrackKey> Scale,
    IReadOnlyList<TrackKey> Rotate,
    IReadOnlyList<TrackKey> Opacity,
    IReadOnlyList<ClipCue> Cues)
{
    /// <summary>The value of a track at time <paramref name="t"/>, or <paramref name="rest"/> for an empty track.</summary>
    public float[] Sample(IReadOnlyList<TrackKey> track, double t, float[] rest)
    {
        if (track.Count == 0)
        {
            return rest;
        }

        if (t <= track[0].Time)
        {
            return track[0].Values;
        }

        for (var i = 1; i < track.Count; i++)
        {
            var next = track[i];
            if (t < next.Time)
            {
                var prev = track[i - 1];
                var f = (float)Shape((t - prev.Time) / (next.Time - prev.Time));
                var values = new float[prev.Values.Length];
                for (var k = 0; k < values.Length; k++)
                {
                    values[k] = prev.Values[k] + ((next.Values[k] - prev.Values[k]) * f);
                }

                return values;
            }
        }

        return track[^1].Values;
    }

    private double Shape(double f) => Ease switch
    {
        Ease.In => f * f,
        Ease.Out => 1 - ((1 - f) * (1 - f)),
        Ease.InOut => f < 0.5 ? 2 * f * f : 1 - (2 * (1 - f) * (1 - f)),
        _ => f,
    };
}
