using System.Text.Json;
using FourDoors.Game.State;
using FourDoors.Runtime.Loading;
using FourDoors.Tests.Desktop;
using Xunit;

namespace FourDoors.Tests.Playthrough;

/// <summary>The save file as the player's game leaves it: the built game, headless, on a data folder
/// of the test's own.</summary>
public sealed class SaveFileTests : IDisposable
{
    private static readonly string Saves = Path.Combine(Path.GetDirectoryName(ContentFolder.Locate().Root)!, "tests", "saves");

    private readonly string dataDir = Directory.CreateTempSubdirectory("fourdoors-save-").FullName;

    private string SaveFile => Path.Combine(dataDir, "progress.json");

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void Quitting_from_the_game_writes_all_36_keys_as_they_stood_with_a_selected_item_as_2()
    {
        File.Copy(Path.Combine(Saves, "one-item-per-slot", "progress.json"), SaveFile);
        var before = Read();

        Play("press NextScene", "wait-idle", "press OnClickItem01", "key Escape", "wait-idle", "press YesButton");

        var after = Read();
        Assert.Equal(SavedVariables.All.Select(v => v.Key).Order(), after.Keys.Order());
        foreach (var (key, value) in after)
        {
            // A single press on the first slot selects the cup, hence 2. A key absent from the
            // seeded save is expected as 0, the default that GetValueOrDefault returns.
            var expected = key switch
            {
                "CupToruSave" => 2,                                       // selected when the player quit
                "SenToruSave" or "BeenToruSave" or "UkiWaToruSave" or "HasigoToruSave" => 1, // restored as held
                _ => before.GetValueOrDefault(key),
            };
            Assert.True(expected == value, $"{key}: {value}, expected {expected}");
        }
    }

    /// <summary>Steps whose use is saved at the tap and whose gift only when their animation or delayed
    /// step ends: the save, the presses up to the winning tap, the tap, and the slot and close-up of the gift.</summary>
    public static TheoryData<string, string[], string, int, string> OpeningsCutShort => new()
    {
        { "closeups-cup", ["press OnClickItem01", "press OnClickItem01"], "CupClick", 1, "UpRightToru01" },            // the cup lets the light fall out
        { "closeups-capsule", ["press OnClickItem01", "press OnClickItem01"], "CupseleClick01", 1, "EndButtonToru01" }, // the capsule opens on the end button
        {
            "closeups-deco-table",                                               // the decoration bursts on the button
            ["press OnClickItem03", "press OnClickItem03", "press DekoClick01", "press DekoClick02", "press DekoYellow", "press DekoYellow", "press DekoGreen"],
            "DekoBlue", 3, "UpButtonToru01"
        },
        {
            "closeups-circle-moon",                                              // the circle opens on the stopper
            ["press OnClickItem02", "press OnClickItem02", "press MaruUpButton02", .. Repeat("press MaruUpButton0301", 4), .. Repeat("press MaruUpButton0302", 6), .. Repeat("press MaruUpButton0303", 8)],
            "MaruUpButton0304", 2, "UpSenToru01"
        },
        {
            "green-machine-ready",                                               // the machine swells the ring
            ["press LeftButton", "wait-idle", "press DoorsOpen", "wait-idle", "press GreenIn01", "press GreenLeft00", "press GreenLeft02", "wait-idle",
             "press GreenLeft03Right", "wait-idle", "press LeftMaruButtonUp", "wait-idle",
             .. "BsBsBBss".Select(c => c == 'B' ? "press BigEnClick" : "press SmaleEnClick")],
            "BigEnClick", 3, "UpUkiWaToru03"
        },
    };

    [Theory]
    [MemberData(nameof(OpeningsCutShort))]
    public void A_quit_inside_a_step_that_uses_an_item_up_comes_back_with_what_the_step_gives(string save, string[] road, string winningTap, int slot, string gift)
    {
        string[] intoTheGame = ["press NextScene", "wait-idle"];
        File.Copy(Path.Combine(Saves, save, "progress.json"), SaveFile);

        Play([.. intoTheGame, .. road, $"press {winningTap}", "wait 0.1", "key Escape", "wait 0.1", "press YesButton"]);
        Play([.. intoTheGame, $"press OnClickItem0{slot}", $"press OnClickItem0{slot}", "wait-idle", $"expect-visible {gift}"]);
    }

    private static IEnumerable<string> Repeat(string line, int times) => Enumerable.Repeat(line, times);

    /// <summary>
    /// Returns stdout and stderr joined, not the log file. The script lies in the data folder and
    /// is overwritten by the next call.
    /// </summary>
    private string Play(params string[] lines)
    {
        var script = Path.Combine(dataDir, "play.txt");
        File.WriteAllLines(script, lines);
        var result = GameProcess.Run(["--script", script, "--headless", "--data-dir", dataDir]);
        Assert.True(result.ExitCode == 0, result.ToString());
        return result.Output + result.Errors;
    }

    private Dictionary<string, int> Read() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(SaveFile))!;
}
