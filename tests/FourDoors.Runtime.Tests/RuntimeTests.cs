/*
 * Checks the runtime's clock, scene changes and sound banks by tapping buttons at fixed points and
 * advancing time with Tick. The constructor writes two scenes, S with the buttons and Other as the
 * place to go. Results are read from Probe.Calls, the played sounds and the game record.
 */
using FourDoors.Game.State;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

public sealed class RuntimeTests : IDisposable
{
    private readonly TestContent content = new();

    public RuntimeTests()
    {
        content.Scene("S", """
            objects:
              - { name: Later, rect: [0, 0, 10, 10], button: [a.Later] }
              - { name: Leave, rect: [20, 0, 10, 10], button: [a.Leave] }
              - { name: Beep, rect: [40, 0, 10, 10], button: [a.Beep] }
            instances:
              - { id: a, class: Probe, sounds: [click] }
            """);
        content.Scene("Other", "instances: [{ id: b, class: Probe }]");
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_in_game_time()
    {
        var runtime = content.Runtime("S");
        runtime.Tap(1, 1);
        // The delay is half a second: 0.49 falls short and another 0.01 reaches it. The five
        // seconds after that would show a repeated call.
        runtime.Tick(0.49);
        Assert.DoesNotContain("a.Hit", Probe.Calls);
        Assert.False(runtime.IsIdle);
        runtime.Tick(0.01);
        runtime.Tick(5);
        Assert.Single(Probe.Calls, "a.Hit");
        Assert.True(runtime.IsIdle);
    }

    [Fact]
    public void A_scene_change_waits_for_the_frame_end_drops_pending_calls_and_keeps_the_record()
    {
        var runtime = content.Runtime("S");
        GameRecord.Process.Items.CupToru = 3;
        runtime.Tap(1, 1);
        // Leave is tapped while the delayed call is still waiting, so the change of scene has
        // something to drop.
        runtime.Tap(21, 1);
        Assert.Equal("S", runtime.Scene.Name);
        Assert.Equal("Other", runtime.PendingScene);

        runtime.Tick(0.016);
        // Long enough for the delayed call to come due, had it survived the change.
        runtime.Tick(1);

        Assert.Equal("Other", runtime.Scene.Name);
        Assert.Contains("b.start", Probe.Calls);
        Assert.DoesNotContain("a.Hit", Probe.Calls);
        Assert.Equal(3, GameRecord.Process.Items.CupToru);
    }

    [Fact]
    public void A_sound_bank_plays_its_instances_clips_by_index()
    {
        var runtime = content.Runtime("S");
        // The point lies in Beep, and click is the only entry in the instance's sounds list.
        runtime.Tap(41, 1);
        Assert.Equal(["click"], content.Sound.Played);
    }
}
