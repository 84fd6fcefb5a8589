namespace FourDoors.Platform;

/// <summary>Work the desktop stand-ins hand back to the main loop, to run after a delay in the
/// loop's own seconds: platform callbacks always arrive between frames, never inside a handler.</summary>
public sealed class MainLoopQueue
{
    private readonly List<(double Due, long Order, Action Action)> waiting = [];
    private double now;
    private long order;

    public bool HasWork => waiting.Count > 0;

    public void Post(double delaySeconds, Action action) => waiting.Add((now + delaySeconds, order++, action));

    /// <summary>Moves the loop's clock on and runs what has come due, oldest first. While a piece
    /// runs, the clock stands at its due time, so work it posts is timed from then.</summary>
    public void Advance(double seconds)
    {
        var until = now + seconds;
        while (waiting.Where(w => w.Due <= until).OrderBy(w => w.Due).ThenBy(w => w.Order).FirstOrDefault() is { Action: not null } due)
        {
            waiting.Remove(due);
            now = Math.Max(now, due.Due);
            due.Action();
        }

        now = until;
    }
}
