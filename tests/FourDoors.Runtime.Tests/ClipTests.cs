/*
 * Tests clip playback through a runtime built from one small YAML scene. Each test shows or hides
 * nodes, moves time on with Tick, then reads node state, the sounds played and Probe.Calls, where
 * the probe instance logs the events it receives. The scene has one clip for each ending: Turn
 * hides itself, Candle loops and Glow holds its last state.
 */
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

public sealed class ClipTests : IDisposable
{
    private readonly TestContent content = new();

    public ClipTests() => content.Scene("S", """
        objects:
          - name: Turn                    # a turn: shows the new door near its end, calls back, hides itself
            rect: [0, 0, 100, 100]
            shown: false
            clip:
              length: 0.4
              end: hide
              show: [[0.35, NewDoor]]
              hide: [[0, OldDoor]]
              sounds: [[0, click]]
              events: [[0.4, a.Hit]]
          - { name: OldDoor, rect: [0, 0, 10, 10] }
          - { name: NewDoor, rect: [0, 0, 10, 10], shown: false }
          - name: Candle
            rect: [0, 0, 10, 10]
            clip: { length: 1, end: loop, events: [[0.5, a.Second]] }
          - name: Room
            rect: [0, 0, 10, 10]
            shown: false
            children:
              - name: Glow
                rect: [0, 0, 10, 10]
                clip: { length: 1, end: hold, opacity: [[0, 0], [1, 1]] }
        instances:
          - { id: a, class: Probe }
        """);

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_clip_plays_its_cues_once_in_time_order_and_hides_itself_so_it_can_replay()
    {
        var runtime = content.Runtime("S");
        var turn = runtime.Scene.Get("Turn");
        for (var lap = 1; lap <= 2; lap++)
        {
            // Probe.Calls is static, so hits from the first lap would otherwise be counted in the
            // second.
            Probe.Calls.RemoveAll(c => c.EndsWith("Hit", StringComparison.Ordinal));
            runtime.Scene.Get("NewDoor").Hide();
            turn.Show();
            // A zero-length tick is enough to run the cues placed at time 0.
            runtime.Tick(0);
            Assert.False(runtime.Scene.Get("OldDoor").IsShown);
            Assert.False(runtime.IsIdle);
            runtime.Tick(0.3);
            Assert.False(runtime.Scene.Get("NewDoor").IsShown);
            // Clip time is now 0.36: past the door cue at 0.35, short of the event at 0.4. The
            // next tick takes it to 0.41.
            runtime.Tick(0.06);
            Assert.True(runtime.Scene.Get("NewDoor").IsShown);
            Assert.DoesNotContain("a.Hit", Probe.Calls);
            runtime.Tick(0.05);
            Assert.Equal(1, Probe.Calls.Count(c => c == "a.Hit"));
            Assert.False(turn.IsShown);
            Assert.True(runtime.IsIdle); // the looping candle does not keep the game busy
        }

        Assert.Equal(2, content.Sound.Played.Count(p => p == "click"));
    }

    [Fact]
    public void Showing_a_shown_object_does_not_restart_its_clip_but_an_ancestors_show_does()
    {
        var runtime = content.Runtime("S");
        var room = runtime.Scene.Get("Room");
        var glow = runtime.Scene.Get("Glow");
        room.Show();
        runtime.Tick(0.6);
        glow.Show();
        room.Show();
        // Neither Show call found its object hidden, so the time stays at 0.6. Hiding the room and
        // showing it again does restart the clip.
        Assert.Equal(0.6, glow.ClipTime, 6);

        room.Hide();
        Assert.False(glow.ClipPlaying);
        room.Show();
        Assert.Equal(0, glow.ClipTime);
        runtime.Tick(2);
        // The tick overshoots the length of 1, and "hold" keeps the time there with the final
        // opacity.
        Assert.Equal(1, glow.ClipTime);
        Assert.Equal(1, runtime.Scene.Layout().Single(p => p.Node == glow).Opacity, 3);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_lap()
    {
        var runtime = content.Runtime("S");
        // 180 ticks make three seconds, with events at 0.5, 1.5 and 2.5. The next is due at 3.5,
        // so rounding in the summed steps cannot change the count.
        for (var i = 0; i < 180; i++)
        {
            runtime.Tick(1.0 / 60);
        }

        Assert.Equal(3, Probe.Calls.Count(c => c == "a.Second"));
    }
}
