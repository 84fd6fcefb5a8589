/*
 * Checks keyboard focus against one small scene whose buttons are partly hidden, off screen or
 * coverable. Each test calls Start, which loads the scene into a runtime and lays a new
 * KeyboardFocus over it, then moves the focus or taps and reads the result from the scene. The
 * scene file is written by the constructor and removed with the test content.
 */
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

/// <summary>The keyboard's focus over the reachable buttons, its taps, and the way back.</summary>
public sealed class KeyboardFocusTests : IDisposable
{
    // Two buttons in a row, one lower down that opens a cover over itself; the cover's Close leads
    // back. One button lies off the screen and one is hidden: neither can be reached.
    private const string Room = """
        objects:
          - name: Right
            rect: [700, 100, 200, 200]
            button: [a.Hit]
          - name: Left
            rect: [100, 100, 200, 200]
            button: [a.Second]
          - name: Below
            rect: [400, 800, 200, 200]
            button: [a.ShowTarget]
          - name: Beyond
            rect: [1200, 300, 200, 200]
            button: [a.Hit]
          - name: Hidden
            rect: [100, 1500, 200, 200]
            shown: false
            button: [a.Hit]
          - name: Cover
            rect: [0, 600, 1080, 700]
            art: pic.svg
            shown: false
            children:
              - name: Close
                rect: [400, 1100, 200, 100]
                button: [a.HideTarget]
        instances:
          - { id: a, class: Probe, fields: { Target: Cover } }
        """;

    private readonly TestContent content = new();

    public KeyboardFocusTests() => content.Scene("S", Room);

    public void Dispose() => content.Dispose();

    [Fact]
    public void Tab_goes_top_to_bottom_then_left_to_right_and_wraps_both_ways()
    {
        // Order comes from position, not from the file: Right is listed first, but both sit at y
        // 100 and Left has the smaller x. The fourth Next wraps to Left, so the first Previous has
        // to wrap back to Below.
        var (_, focus) = Start();

        Assert.Equal(["Left", "Right", "Below", "Left"], Enumerable.Range(0, 4).Select(_ => focus.Next()!.Name));
        Assert.Equal("Below", focus.Previous()?.Name);
        Assert.Equal("Right", focus.Previous()?.Name);

        // With nothing focused yet, Previous begins at the last button.
        var (_, fresh) = Start();
        Assert.Equal("Below", fresh.Previous()?.Name);
    }

    [Fact]
    public void Enter_taps_the_focused_button_through_the_hit_test_and_the_focus_goes_once_it_is_covered()
    {
        var (runtime, focus) = Start();
        Assert.False(focus.TapFocused());

        // Three steps from no focus land on Below, the button that shows the cover.
        focus.Next();
        focus.Next();
        focus.Next();
        Probe.Calls.Clear();
        var tapped = new List<string?>();
        runtime.Tapped += node => tapped.Add(node?.Name);
        Assert.True(focus.TapFocused());

        Assert.Equal(["Below"], tapped);
        Assert.True(runtime.Scene.Get("Cover").IsShown);
        Assert.Null(focus.Focused);
        // Cover spans y 600 to 1300 and so takes in Below at 800 to 1000; Close takes its place in
        // the round.
        Assert.Equal(["Left", "Right", "Close"], Enumerable.Range(0, 3).Select(_ => focus.Next()!.Name));
    }

    [Fact]
    public void Back_taps_the_reachable_way_back_and_does_nothing_where_there_is_none()
    {
        var (runtime, focus) = Start();
        // Close cannot be reached while Cover is hidden, so there is nothing to tap.
        Assert.False(focus.Back());

        runtime.Scene.Get("Cover").Show();
        Assert.True(focus.Back());
        Assert.False(runtime.Scene.Get("Cover").IsShown);
        Assert.False(focus.Back());
    }

    [Fact]
    public void A_new_scene_drops_the_focus()
    {
        var (runtime, focus) = Start();
        focus.Next();
        Assert.Equal("Left", focus.Focused?.Node.Name);

        // Starting the same scene again is enough to lose the focus, though a button named Left
        // exists in both.
        runtime.Start("S");

        Assert.Null(focus.Focused);
        Assert.Equal("Left", focus.Next()?.Name);
    }

    private (GameRuntime Runtime, KeyboardFocus Focus) Start()
    {
        var runtime = content.Runtime("S");
        // The set holds the handler names that count as a way back. Close runs HideTarget, which
        // is why Back finds it.
        return (runtime, new KeyboardFocus(runtime, new HashSet<string> { "HideTarget" }));
    }
}
