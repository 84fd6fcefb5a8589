/*
 * Plays short scripts against a data folder seeded with a stored or damaged save, then inspects
 * progress.json and whatever lies beside it. Play runs one game process to its end and fails the
 * test unless it exits with 0, so expectations inside a script count as assertions too. Calling
 * Play twice in one test acts as a restart, because both processes use the same folder. Read must
 * come before Play when the earlier state is needed, as the game rewrites the file in place.
 */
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

    [Theory]
    [InlineData("closeups-cup", "CupClick", "UpRightToru01")]          // the cup lets the light fall out
    [InlineData("closeups-capsule", "CupseleClick01", "EndButtonToru01")] // the capsule opens on the end button
    public void A_quit_while_an_item_opens_in_its_close_up_comes_back_with_what_came_out_of_it(string save, string opening, string gift)
    {
        File.Copy(Path.Combine(Saves, save, "progress.json"), SaveFile);
        // The first press on the slot selects the item and the second opens its close-up.
        string[] closeUp = ["press NextScene", "wait-idle", "press OnClickItem01", "press OnClickItem01", "wait-idle"];

        // The short waits replace wait-idle on purpose: the quit has to land while the item is
        // still opening.
        Play([.. closeUp, $"press {opening}", "wait 0.1", "key Escape", "wait 0.1", "press YesButton"]);
        Play([.. closeUp, $"expect-visible {gift}"]);
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_byte_for_byte_and_the_game_starts_afresh()
    {
        // 0xff is never valid in UTF-8, so a copy made by way of text would change it; the
        // comparison below is therefore on bytes.
        byte[] damaged = [.. "{\"CupToruSave\": 1, oops"u8, 0xff, 0x00];
        File.WriteAllBytes(SaveFile, damaged);

        var log = Play("press NextScene", "wait-idle", "expect-scene MainScene", "expect-hidden ItemUpBackButton");

        var aside = Assert.Single(Directory.GetFiles(dataDir, "progress.json.damaged*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains("ERROR ", File.ReadAllText(Path.Combine(dataDir, "fourdoors.log")), StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(aside), log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_game_from_the_title_empties_the_save_file()
    {
        File.Copy(Path.Combine(Saves, "one-item-per-slot", "progress.json"), SaveFile);

        Play("press ClearPanel", "wait-idle", "press ClearPaneYesButton", "wait-idle", "expect-store CupToruSave 0");

        // The file must still exist and hold an empty JSON object; a deleted file would make Read
        // throw.
        Assert.Empty(Read());
    }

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
