using System.Text.Json;
using FourDoors.Game.State;
using FourDoors.Runtime.Loading;
using FourDoors.Tests.Desktop;
using Xunit;

namespace FourDoors.Tests.Playthrough;

/// <summary>The whole road through a game, played by the built game headless: once in one go from a
/// new game to the ending and back to the title, and once in legs, each leg a new process on the save
/// file the previous leg left, so every restart on the way must show the right pictures and let play
/// go on.</summary>
public sealed class WalkthroughTests : IDisposable
{
    private static readonly string Repository = Path.GetDirectoryName(ContentFolder.Locate().Root)!;
    private static readonly string Walkthrough = Path.Combine(Repository, "tests", "walkthrough");

    private readonly string dataDir = Directory.CreateTempSubdirectory("fourdoors-walkthrough-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void The_whole_game_plays_from_a_new_game_to_the_ending_and_back_to_the_title()
    {
        var result = GameProcess.Run(["--script", "tests/walkthrough/whole-game.txt", "--headless"], workingDirectory: Repository);

        Assert.True(result.ExitCode == 0, result.ToString());
    }

    [Fact]
    public void After_the_ending_the_whole_game_finds_every_saved_key_cleared()
    {
        var afterEnding = File.ReadLines(Path.Combine(Walkthrough, "whole-game.txt"))
            .SkipWhile(line => line != "expect-scene EndingScene")
            .ToHashSet();

        var notChecked = SavedVariables.All.Select(v => v.Key).Where(key => !afterEnding.Contains($"expect-store {key} 0"));
        Assert.Empty(notChecked);
    }

    [Fact]
    public void The_legs_play_the_same_road_each_from_the_save_the_previous_leg_left()
    {
        var legs = Directory.GetFiles(Path.Combine(Walkthrough, "legs"), "*.txt").Order(StringComparer.Ordinal).ToList();
        Assert.True(legs.Count > 1, "the road is played in several legs");

        foreach (var leg in legs)
        {
            var result = GameProcess.Run(["--script", leg, "--headless", "--data-dir", dataDir], workingDirectory: Repository);
            Assert.True(result.ExitCode == 0, $"{Path.GetFileName(leg)}: {result}");

            // A leg that quits through the dialog leaves the full set of keys for the next one.
            if (File.ReadLines(leg).Contains("press YesButton"))
            {
                var saved = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(dataDir, "progress.json")))!;
                Assert.Equal(SavedVariables.All.Select(v => v.Key).Order(), saved.Keys.Order());
            }
        }
    }
}
