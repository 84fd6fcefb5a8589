namespace FourDoors.Proof;

/// <summary>One line of the road to the exit: a press of the button that runs a handler (within an
/// object, when the handler is on several buttons), or time passing.</summary>
public sealed record RoadStep(string Verb, string Argument, string? Within)
{
    public const string Press = "press";
    public const string Wait = "wait";
    public const string WaitIdle = "wait-idle";

    public bool IsPress => Verb == Press;

    /// <summary>The one reachable button this press would tap, or null when there is none or more
    /// than one (as a play script's press would refuse).</summary>
    public ReachableButton? Target(IReadOnlyList<ReachableButton> reachable)
    {
        ReachableButton? found = null;
        foreach (var button in reachable)
        {
            if (button.Handlers.Contains(Argument) && (Within is null || button.Within.Contains(Within)))
            {
                if (found is not null)
                {
                    return null;
                }

                found = button;
            }
        }

        return found;
    }

    public override string ToString() => string.Join(' ', new[] { Verb, Argument, Within }.Where(p => !string.IsNullOrEmpty(p)));

    /// <summary>Reads a play-script line the road can follow; null for lines it has no use for
    /// (expectations, comments, screenshots).</summary>
    public static RoadStep? Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0].StartsWith('#') || parts[0].StartsWith("expect-", StringComparison.Ordinal) || parts[0] == "screenshot")
        {
            return null;
        }

        return parts switch
        {
            [Press, var handler] => new RoadStep(Press, handler, null),
            [Press, var handler, var within] => new RoadStep(Press, handler, within),
            [Wait, var seconds] => new RoadStep(Wait, seconds, null),
            [WaitIdle] => new RoadStep(WaitIdle, "", null),
            _ => throw new FormatException($"the road to the exit cannot follow '{line}'"),
        };
    }
}
