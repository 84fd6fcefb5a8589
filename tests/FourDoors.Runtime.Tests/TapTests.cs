/*
 * Checks which object a tap lands on and what follows from it. Each test writes a small scene,
 * starts it, then taps at design coordinates and compares the returned object with the handler
 * calls that Probe recorded.
 */
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

public sealed class TapTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Tap_reaches_the_topmost_object_that_takes_taps()
    {
        content.Scene("S", """
            objects:
              - name: Door
                rect: [0, 0, 500, 500]
                button: [a.Hit, b.Second]
              - name: Fade                # pass-through picture over the door
                rect: [0, 0, 1080, 1920]
                art: pic.svg
                blocks: false
              - name: View                # a deeper view covering the door's right half
                rect: [250, 0, 250, 500]
                art: pic.svg
                shown: false
            instances:
              - { id: a, class: Probe }
              - { id: b, class: Probe }
            """);
        var runtime = content.Runtime("S");
        // Starting the scene recorded a start entry for each instance; clearing leaves only what
        // the taps cause.
        Probe.Calls.Clear();

        Assert.Equal("Door", runtime.Tap(100, 100)?.Name);
        Assert.Equal(["a.Hit", "b.Second"], Probe.Calls);

        // View covers x from 250 to 500, so a tap at 300 now stops there, although it has no
        // button, and the door's handlers stay silent; 100 still reaches the door.
        runtime.Scene.Get("View").Show();
        Probe.Calls.Clear();
        Assert.Equal("View", runtime.Tap(300, 100)?.Name);
        Assert.Empty(Probe.Calls);
        Assert.Equal("Door", runtime.Tap(100, 100)?.Name);
        // Only Fade lies at this point, and it lets taps through, so nothing takes the tap.
        Assert.Null(runtime.Tap(700, 700));
    }

    [Fact]
    public void The_host_hears_of_each_tap_after_its_handlers_ran_with_the_object_that_took_it()
    {
        content.Scene("S", """
            objects:
              - name: Skip
                rect: [0, 0, 500, 500]
                art: pic.svg
              - name: Door
                rect: [500, 0, 500, 500]
                button: [a.Hit]
            instances:
              - { id: a, class: Probe }
            """);
        var runtime = content.Runtime("S");
        Probe.Calls.Clear();
        var heard = new List<string>();
        // The call count is read inside the event, which proves the order: Door reports 1 only if
        // its handler ran before the host was told.
        runtime.Tapped += node => heard.Add($"{node?.Name ?? "nothing"} after {Probe.Calls.Count} call(s)");

        runtime.Tap(100, 100);
        runtime.Tap(700, 100);
        // The list is not cleared between taps, so the miss still reports the door's one call.
        runtime.Tap(700, 900);

        Assert.Equal(["Skip after 0 call(s)", "Door after 1 call(s)", "nothing after 1 call(s)"], heard);
    }

    [Fact]
    public void Hidden_parent_disables_its_childrens_buttons_and_moves_them_with_its_clip()
    {
        content.Scene("S", """
            objects:
              - name: Panel
                rect: [100, 100, 400, 400]
                clip: { length: 1, end: hold, move: [[0, 0, 0], [1, 200, 0]] }
                children:
                  - name: Knob
                    rect: [0, 0, 100, 100]
                    button: [a.Hit]
            instances:
              - { id: a, class: Probe }
            """);
        var runtime = content.Runtime("S");
        Probe.Calls.Clear();
        // At the clip's end the panel has moved 200 to the right and holds there, so the knob,
        // placed relative to it, spans x from 300 to 400 instead of 100 to 200.
        runtime.Tick(1);

        Assert.Null(runtime.Tap(150, 150));
        Assert.Equal("Knob", runtime.Tap(350, 150)?.Name);

        runtime.Scene.Get("Panel").Hide();
        Assert.Null(runtime.Tap(150, 150));
        // The single entry comes from the tap at 350; the taps that returned null ran no handler.
        Assert.Equal(["a.Hit"], Probe.Calls);
    }
}
