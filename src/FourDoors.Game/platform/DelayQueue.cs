namespace FourDoors.Game.Platform;

/// <summary>Work that falls due after a delay in game seconds: a scene's delayed calls, and the
/// platform's callbacks between frames. Nothing is cancelled. Due work runs in due order, the first
/// posted first at the same moment; while a piece runs the clock stands at its due time, so work it
/// posts is timed from then.</summary>
public sealed class DelayQueue<T>
{
    private readonly List<(double Due, long Order, T Work)> waiting = [];
    private long posted;

    public double Now { get; private set; }

    public bool HasWork => waiting.Count > 0;

    /// <summary>What waits, with its due time, in no particular order.</summary>
    public IEnumerable<(double Due, T Work)> Waiting => waiting.Select(w => (w.Due, w.Work));

    public void Post(double delaySeconds, T work) => waiting.Add((Now + delaySeconds, posted++, work));

    /// <summary>Moves the clock on by <paramref name="seconds"/>, running all that falls due on the way.</summary>
    public void Advance(double seconds, Action<T> run)
    {
        var until = Now + seconds;
        while (NextDue(until) is { } next)
        {
            var (due, _, work) = waiting[next];
            waiting.RemoveAt(next);
            Now = Math.Max(Now, due);
            run(work);
        }

        Now = until;
    }

    private int? NextDue(double until)
    {
        int? next = null;
        for (var i = 0; i < waiting.Count; i++)
        {
            var w = waiting[i];
            if (w.Due <= until && (next is not { } n || (w.Due, w.Order).CompareTo((waiting[n].Due, waiting[n].Order)) < 0))
            {
                next = i;
            }
        }

        return next;
    }
}
