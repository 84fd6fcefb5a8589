/*
 * Checks what the quit and clear dialogs do to the game record, the store and the scene. Each test
 * makes a fresh Harness, binds a QuitingScript to fake objects, calls its handlers or runs frames,
 * then compares the journal, the durable store values or the record's fields. RecordFields
 * supplies the key names and reads the fields by reflection, so expected values have to be
 * captured before YesButton or NonSevaData changes the record. Setup through Write or Flush leaves
 * journal lines of its own, while Seed leaves none.
 */
using FourDoors.Game.Platform;
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.State;

public sealed class QuitingScriptTests
{
    /// <summary>
    /// Bind uses each string both as the field name on the script and as the scene object's name,
    /// so these must match the script's fields exactly.
    /// </summary>
    private static readonly string[] Dialogs = ["QuitObject01", "QuitObject02", "QuitHaToCl"];

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void BackKeyOpensTheQuitDialogOnAndroidOnly(bool android, bool backKeyDown, bool opened)
    {
        var harness = new Harness();
        var quit = harness.Bind<QuitingScript>(Dialogs);
        harness.Input.IsAndroid = android;
        harness.Input.BackKeyDown = backKeyDown;

        harness.Frame(quit);
        // The key still reads as down in the second frame, so the dialog is shown again: two
        // frames give two "show" lines.
        harness.Frame(quit);

        Assert.Equal(opened ? ["show QuitObject01", "show QuitObject01"] : [], harness.Journal.Lines);
    }

    [Fact]
    public void QuitWritesEveryKeyAsItStoodThenLogsFlushesAndQuits()
    {
        var harness = new Harness();
        var quit = harness.Bind<QuitingScript>(Dialogs);
        harness.Record.Restore(harness.Store); // the game scene started
        RecordFields.Dirty(harness.Record);
        // Dirty fills integers from 101 up; 2 and 3 are set by hand because restore turns them
        // into 1, whereas quitting must write them as they are.
        harness.Record.Items.CupToru = 2;
        harness.Record.Items.SenToru = 3;
        // Captured before YesButton, which also resets unsaved state. The slice drops "Save", so
        // "CupToruSave" reads the field CupToru.
        var expected = RecordFields.SaveKeys.ToDictionary(k => k, k => RecordFields.Saved(harness.Record, k[..^4]));

        quit.YesButton();

        var lines = harness.Journal.Lines;
        var writes = lines.Where(l => l.StartsWith("write ", StringComparison.Ordinal)).ToList();
        // Sorting both sides leaves the order of the writes open, but a missing, repeated or wrong
        // write still fails.
        Assert.Equal(expected.Select(e => $"write {e.Key} {e.Value}").Order(), writes.Order());
        // Skipping as many lines as there are writes leaves exactly these three only if every
        // write came first.
        Assert.Equal(["log Load ", "flush", "quit"], lines.Skip(writes.Count));
        Assert.Equal(expected, harness.Store.Durable);
        Assert.Equal(2, harness.Store.Durable["CupToruSave"]);
        Assert.Equal(3, harness.Store.Durable["SenToruSave"]);

        // The unsaved state went back before the writes: the next start is in the hall, menu closed.
        Assert.Equal(1, harness.Record.Hall.Basho);
        Assert.Equal(0, harness.Record.Menu.MenuNo);
    }

    [Fact]
    public void QuitBeforeAnyRestoreWritesBackTheSavedGameUnchanged()
    {
        // A new process at the title: a saved game on disk, nothing restored yet, and the player quits.
        var harness = new Harness(SceneNames.Start);
        var quit = harness.Bind<QuitingScript>(Dialogs);
        var step = 0;
        foreach (var key in RecordFields.SaveKeys)
        {
            // Gives 1, 2, 3, 1 and so on, never the 0 that a missing key reads as. MaruToruSave
            // gets 2, which would come back as 1 if the game were restored and then saved.
            harness.Store.Write(key, 1 + (step++ % 3));
        }

        harness.Store.Flush();
        // A copy is needed because Flush clears and refills the same Durable dictionary.
        var onDisk = new Dictionary<string, int>(harness.Store.Durable);

        quit.YesButton();

        Assert.Equal(onDisk, harness.Store.Durable);
        Assert.Equal("quit", harness.Journal.Lines[^1]);
    }

    [Fact]
    public void QuitThenRestoreGivesTheSameGameWithHeldItemsIdle()
    {
        var playing = new Harness();
        playing.Record.Restore(playing.Store); // the game scene started
        var values = new[] { 0, 1, 2, 3, 4 };
        var index = 0;
        foreach (var name in RecordFields.SavedNames)
        {
            // Values cycle through 0 to 4: BeenJunp gets 2 and must keep it, while BeenToru gets 3
            // and, being an item, must resume as 1.
            RecordFields.SetSaved(playing.Record, name, values[index++ % values.Length]);
        }

        var beforeQuit = RecordFields.SavedNames.ToDictionary(n => n, n => RecordFields.Saved(playing.Record, n));
        playing.Bind<QuitingScript>(Dialogs).YesButton();

        var resumed = new Harness();
        // Only flushed values cross over to the second harness, as they would between two
        // processes.
        foreach (var (key, value) in playing.Store.Durable)
        {
            resumed.Store.Seed(key, value);
        }

        resumed.Start(resumed.BindAll<LoadScript>());

        foreach (var (name, value) in beforeQuit)
        {
            var expected = RecordFields.Items.Contains(name) && value is 2 or 3 ? 1 : value;
            Assert.True(expected == RecordFields.Saved(resumed.Record, name),
                $"{name}: quit with {value}, resumed with {RecordFields.Saved(resumed.Record, name)}");
        }
    }

    [Fact]
    public void UnsavedResetPutsBackPositionsPuzzlesMenuAndCloseUpsOnly()
    {
        var harness = new Harness();
        RecordFields.Dirty(harness.Record);
        var before = RecordFields.Snapshot(harness.Record);

        harness.Bind<QuitingScript>(Dialogs).NonSevaData();

        var after = RecordFields.Snapshot(harness.Record);
        // Collects each mismatch with its path, so one failure lists all the wrong fields instead
        // of stopping at the first.
        var wrong = before.Keys
            .Select(path => (path, expected: ExpectedAfterUnsavedReset(path, before[path]), actual: after[path]))
            .Where(c => !Equals(c.expected, c.actual))
            .Select(c => $"{c.path}: expected {c.expected}, got {c.actual}");
        Assert.Empty(wrong);
        Assert.Empty(harness.Journal.Lines);
    }

    [Fact]
    public void DialogsOpenAndCloseAndClearingStaysInTheScene()
    {
        var harness = new Harness();
        var quit = harness.Bind<QuitingScript>(Dialogs);
        harness.Store.Seed("CupToruSave", 1);

        quit.QPanel();
        quit.NoBUtton();
        quit.ClearPanel();
        quit.ClearPaneYesButton();

        Assert.Equal(
            ["show QuitObject01", "hide QuitObject01", "show QuitObject02", "hide QuitObject02", "delete-all", "flush", "show QuitHaToCl"],
            harness.Journal.Lines);
        Assert.Empty(harness.Store.Durable);
        Assert.Empty(harness.Scenes.Loaded);
        Assert.Equal(0, harness.App.QuitCount);
    }

    [Fact]
    public void A_clearing_that_does_not_reach_the_disk_does_not_say_the_saved_game_is_gone()
    {
        var harness = new Harness();
        var quit = harness.Bind<QuitingScript>(Dialogs);
        harness.Store.Seed("CupToruSave", 1);
        harness.Store.FlushFails = true;

        quit.ClearPanel();
        quit.ClearPaneYesButton();

        // The list ends at the failed flush: QuitHaToCl must not be shown when Flush returns
        // false.
        Assert.Equal(["show QuitObject02", "hide QuitObject02", "delete-all", "flush failed"], harness.Journal.Lines);
        Assert.Equal(1, harness.Store.Durable["CupToruSave"]);
    }

    /// <summary>What the unsaved-state reset leaves in a variable that held <paramref name="before"/>:
    /// the hall back at the red door; rooms, room puzzles, the menu and the close-ups at 0; the
    /// progress flags, the hint counter, the advert guards and the green room's entered taps as they were.</summary>
    private static object? ExpectedAfterUnsavedReset(string path, object? before)
    {
        // Splits at the first dot, so "Hall.Basho" becomes ("Hall", "Basho"); Snapshot builds each
        // path with one.
        var (part, name) = (path[..path.IndexOf('.')], path[(path.IndexOf('.') + 1)..]);
        return (part, name) switch
        {
            ("Hall", "Basho") => 1,
            ("Red" or "Blue" or "Yellow", _) => 0,
            ("Green", _) when before is int => 0,
            ("Menu", "MenuNo") => 0,
            ("Items", _) when RecordFields.CloseUp.Contains(name) => 0,
            _ => before,
        };
    }
}
