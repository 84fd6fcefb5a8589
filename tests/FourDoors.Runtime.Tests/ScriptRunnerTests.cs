/*
 * Runs short scripts against a live scene and checks whether they pass, and otherwise which line
 * failed and why. The constructor starts one runtime per test; Run gives it to a new ScriptRunner
 * together with a host that has no window. The runner finds buttons by the handler they run, and
 * lets game time pass through the host.
 */
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Scripting;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly TestContent content = new();
    private readonly GameRuntime runtime;

    public ScriptRunnerTests()
    {
        // Both knobs run the same handler, so a press must say which one it means. Cover spans x
        // 400 to 700 and thus lies over RightKnob at 500 to 600, but not over LeftKnob at 0 to
        // 100.
        content.Scene("S", """
            objects:
              - name: LeftPanel
                rect: [0, 0, 500, 500]
                children:
                  - { name: LeftKnob, rect: [0, 0, 100, 100], button: [a.Hit] }
              - name: RightPanel
                rect: [500, 0, 500, 500]
                children:
                  - { name: RightKnob, rect: [0, 0, 100, 100], button: [a.Hit] }
              - { name: Later, rect: [0, 600, 100, 100], button: [a.Later] }
              - { name: Cover, rect: [400, 0, 300, 300], art: pic.svg, shown: false }
            instances:
              - { id: a, class: Probe }
            """);
        runtime = content.Runtime("S");
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("press Hit", 1, "several buttons run Hit: LeftKnob, RightKnob; say which with: press Hit WITHIN")]
    [InlineData("# comment\n\npress Nothing", 3, "no button in scene 'S' runs Nothing")]
    [InlineData("fly away", 1, "unknown command 'fly'")]
    [InlineData("wait soon", 1, "wait takes 0 to 600 seconds, not 'soon'")]
    [InlineData("wait 0.5\nwait Infinity", 2, "wait takes 0 to 600 seconds, not 'Infinity'")]
    [InlineData("wait NaN", 1, "wait takes 0 to 600 seconds, not 'NaN'")]
    [InlineData("wait -5", 1, "wait takes 0 to 600 seconds, not '-5'")]
    [InlineData("wait 1e9", 1, "wait takes 0 to 600 seconds, not '1e9'")]
    [InlineData("wait 600.5", 1, "wait takes 0 to 600 seconds, not '600.5'")]
    [InlineData("tap-at 10 -Infinity", 1, "expected: tap-at X Y (with numbers), not '-Infinity'")]
    [InlineData("expect-store CupToruSave 1.5", 1, "expected: expect-store KEY VALUE (with a whole number), not '1.5'")]
    [InlineData("expect-visible Ghost", 1, "scene 'S' has no object 'Ghost'")]
    [InlineData("expect-scene Other", 1, "the scene is 'S', not 'Other'")]
    [InlineData("expect-store CupToruSave 1", 1, "the save file holds CupToruSave = 0, not 1")]
    [InlineData("screenshot x.png", 1, "headless")]
    public void A_failing_line_reports_its_number_and_why(string script, int line, string reason)
    {
        var result = Run(script);

        Assert.False(result.Passed);
        Assert.Equal(line, result.Line);
        Assert.Contains(reason, result.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void Press_within_picks_one_button_and_a_covered_button_names_its_cover()
    {
        Assert.True(Run("press Hit RightPanel").Passed);
        // The list also holds the start call, so it is filtered to show that one knob was hit
        // once.
        Assert.Equal(["a.Hit"], Probe.Calls.Where(c => c == "a.Hit"));

        runtime.Scene.Get("Cover").Show();
        var covered = Run("press Hit RightPanel");
        Assert.Equal("no reachable button runs Hit within 'RightPanel': 'RightKnob' is covered by 'Cover'", covered.Reason);
    }

    [Fact]
    public void Wait_idle_runs_pending_calls_and_expect_log_reads_only_new_lines()
    {
        // Logged before the runner exists, yet the script's first expect-log still finds it and
        // uses it up.
        content.Log.Log("Basho----2");
        var result = Run("expect-log Basho----2\npress Later\nwait-idle\nexpect-scene S\nexpect-log Basho----2");

        Assert.Equal((5, "nothing was logged since the last expect-log, expected 'Basho----2'"), (result.Line, result.Reason));
        Assert.Contains("a.Hit", Probe.Calls);
    }

    /// <summary>
    /// The stored value is 0 for every key, which is what the expect-store row above reports. Each
    /// call makes a new runner, while the runtime and log stay shared within the test.
    /// </summary>
    private ScriptResult Run(string script) =>
        new ScriptRunner(runtime, new HeadlessHost(runtime), content.Log, _ => 0).Run(script);

    /// <summary>
    /// Stands in for the window: a frame is just a tick of the runtime, and no key is accepted.
    /// </summary>
    private sealed class HeadlessHost(GameRuntime runtime) : IScriptHost
    {
        public bool QuitRequested => false;

        public void Frame(double seconds) => runtime.Tick(seconds);

        public bool Key(string name) => false;

        /// <summary>
        /// The runner turns this exception into a failed line that carries its message, as the
        /// screenshot row expects.
        /// </summary>
        public void Screenshot(string path) => throw new NotSupportedException("screenshots need the window; this run is headless");
    }
}
