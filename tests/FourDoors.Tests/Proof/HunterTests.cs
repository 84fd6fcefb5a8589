/*
 * Runs the random player on shared game content with fixed seeds, then checks separately that a
 * failure can be written out as a replay. The replay test fills a HuntResult by hand, so it needs
 * no game run.
 */
using FourDoors.Proof;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>A few seconds of the random player (tools/proof.sh hunt runs the long one).</summary>
[Collection(ProofCollection.Name)]
public sealed class HunterTests(ProofContent content)
{
    public static TheoryData<int> Seeds => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_random_player_finds_no_crash_no_stuck_view_and_no_impossible_state(int seed)
    {
        var starts = Repository.SaveFiles();
        var hunter = new Hunter(content.Game, new RoadToExit(Path.Combine(Repository.Root, RoadToExit.Walkthrough)));

        // The seed also picks the save: with 10 saves, seeds 1, 2 and 3 would take indexes 7, 4
        // and 1. An empty list would divide by zero.
        var result = hunter.Run(seed, 1_500, starts[seed * 7 % starts.Count]);

        Assert.True(result.Passed, $"{result.Problem}\n{result.ReplayScript}");
        // Guards against a run that passes only because it never reached the main scene.
        Assert.Contains("MainScene", result.ScenesSeen);
    }

    [Fact]
    public void A_failure_replays_as_a_play_script_from_the_save_it_started_from()
    {
        var result = new HuntResult(4, null);
        result.Fail("something", [new HuntStep("tap NextScene"), new HuntStep("wait 0.5")], "{}"u8.ToArray(), "MainScene");
        var folder = Directory.CreateTempSubdirectory("fourdoors-replay-").FullName;
        try
        {
            var script = File.ReadAllLines(result.WriteReplay(folder));

            // The first line names the folder holding progress.json, so the script finds its
            // starting save.
            Assert.Equal([$"# save: {folder}", "# hunter seed 4: something", "tap NextScene", "wait 0.5"], script);
            Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "progress.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
