/*
 * Checks that GameRuntime.Reload swaps in a scene rebuilt from edited files while keeping what the
 * player sees. The constructor writes the base scene; each test starts it, rewrites the file with
 * a small text replacement and reloads. One edit is valid and must replace the scene, the other is
 * faulty and must leave the old one in place.
 */
using FourDoors.Runtime.Loading;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

/// <summary>Rebuilding the scene on screen from its changed files.</summary>
public sealed class ReloadTests : IDisposable
{
    private const string Scene = """
        objects:
          - name: Panel
            rect: [0, 0, 100, 100]
            shown: false
            sound: click
            clip: { length: 1, end: hold, opacity: [[0, 0], [1, 1]] }
            children:
              - { name: Later, rect: [0, 0, 10, 10], button: [a.Later] }
          - name: Dial
            rect: [0, 200, 100, 100]
            strip: { window: [10, 10], art: pic.svg, size: [30, 10], position: [0, 0] }
        instances:
          - { id: a, class: Probe }
        """;

    private readonly TestContent content = new();

    public ReloadTests() => content.Scene("S", Scene);

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_rebuilt_scene_shows_what_the_old_one_showed_without_show_sounds_and_drops_its_calls()
    {
        var runtime = content.Runtime("S");
        var old = runtime.Scene;
        // The file has Panel hidden and Dial at zero, so these two changes exist only in the
        // running scene and must be carried over.
        old.Get("Panel").Show();
        old.Get("Dial").MoveTo(-10, 0);
        runtime.Tick(2);
        runtime.Tap(1, 1); // a call half a second later
        // Cleared so that only sounds caused by the reload count below.
        content.Sound.Played.Clear();
        // The replaced rect occurs only on Later. The added line continues the instances list,
        // which ends the text.
        content.Scene("S", Scene.Replace("rect: [0, 0, 10, 10]", "rect: [0, 0, 20, 20]") + "\n  - { id: b, class: Probe }\n");

        runtime.Reload();

        var next = runtime.Scene;
        Assert.NotSame(old, next);
        Assert.Equal(20, next.Get("Later").Rect.Width);
        Assert.NotNull(next.Instance("b"));
        Assert.True(next.Get("Panel").IsVisible);
        Assert.True(next.Get("Later").IsVisible);
        Assert.Equal((-10, 0), (next.Get("Dial").X, next.Get("Dial").Y));
        Assert.Empty(content.Sound.Played);
        // The shown panel's clip plays from its start again; the old scene's call is gone.
        Assert.True(next.Get("Panel").ClipPlaying);
        Assert.Equal(0, next.Get("Panel").ClipTime);
        // One second outlasts the half-second delay, so a call carried over would have run by now.
        runtime.Tick(1);
        Assert.DoesNotContain("a.Hit", Probe.Calls);
    }

    [Fact]
    public void A_scene_file_with_a_problem_leaves_the_old_scene_running()
    {
        var runtime = content.Runtime("S");
        var old = runtime.Scene;
        // Probe has no handler Nowhere, so the rebuild fails before the scene is replaced.
        content.Scene("S", Scene.Replace("a.Later", "a.Nowhere"));

        var problem = Assert.Throws<ContentLoadException>(runtime.Reload);

        Assert.Contains("Nowhere", problem.Message);
        Assert.Same(old, runtime.Scene);
    }
}
