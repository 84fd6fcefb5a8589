/*
 * Checks the order and timing of DelayQueue when one Advance passes several due moments and the
 * running work posts more.
 */
using FourDoors.Game.Platform;

namespace FourDoors.Game.Tests.Platform;

public sealed class DelayQueueTests
{
    [Fact]
    public void Work_runs_in_due_order_and_work_posted_while_running_is_timed_from_its_due_moment()
    {
        var queue = new DelayQueue<string>();
        var ran = new List<(string, double)>();
        queue.Post(0.5, "late");
        queue.Post(0.2, "early");
        queue.Post(0.2, "early too"); // same moment: first posted runs first

        queue.Advance(0.6, work =>
        {
            // Now is the due moment of the running work, not the end of the advance; rounding
            // hides floating-point noise.
            ran.Add((work, Math.Round(queue.Now, 9)));
            if (work == "early")
            {
                queue.Post(0.1, "posted by early");
                queue.Post(1, "next second");
            }
        });

        // Posted at 0.2 for 0.1 later, the new work is due at 0.3 and still runs before "late".
        Assert.Equal([("early", 0.2), ("early too", 0.2), ("posted by early", 0.3), ("late", 0.5)], ran);
        Assert.Equal(0.6, queue.Now);
        Assert.Equal([(1.2, "next second")], queue.Waiting.Select(w => (Math.Round(w.Due, 9), w.Work)));
    }
}
