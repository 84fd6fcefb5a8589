/*
 * Checks that three different buttons all start a new game in the same way. Each case dirties the
 * record, seeds each save key, runs one entry, and compares every snapshot path with the value the
 * helper below expects. The entry is then run again on the same harness to show that a second
 * reset changes nothing.
 */
using FourDoors.Game.Menu;
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.State;

public sealed class NewGameTests
{
    private static readonly Dictionary<string, Action<Harness>> Entries = new()
    {
        ["clear-data dialog"] = h => h.BindAll<QuitingScript>().ClearPaneYesButton(),
        ["title clear to home"] = h => h.BindAll<StartEndScript>().ClearToHomeButton(),
        ["ending home button"] = h => h.BindAll<StartEndScript>().EndingHomeButton(),
    };

    /// <summary>
    /// The cases carry just the names; the test looks the action up in the table, so a new entry
    /// there is covered without further changes.
    /// </summary>
    public static TheoryData<string> EntryNames => new(Entries.Keys);

    [Theory]
    [MemberData(nameof(EntryNames))]
    public void NewGameEmptiesTheStoreAndZeroesEveryFlagAndAgainChangesNothing(string entry)
    {
        var harness = new Harness();
        RecordFields.Dirty(harness.Record);
        foreach (var key in RecordFields.SaveKeys)
        {
            harness.Store.Seed(key, 1);
        }

        var before = RecordFields.Snapshot(harness.Record);

        Entries[entry](harness);

        var afterFirst = RecordFields.Snapshot(harness.Record);
        // Gathers each path that differs, so a failure lists them together. Paths the helper does
        // not name must still hold their earlier value.
        var wrong = before.Keys
            .Select(path => (path, expected: ExpectedAfterNewGame(path, before[path]), actual: afterFirst[path]))
            .Where(c => !Equals(c.expected, c.actual))
            .Select(c => $"{c.path}: expected {c.expected}, got {c.actual}");
        Assert.Empty(wrong);
        Assert.Empty(harness.Store.Durable);
        // Keeps just the store's lines, as the entries may journal other things. One delete-all
        // and then one flush must remain, so writing zeros key by key would fail.
        var storeLines = harness.Journal.Lines.Where(l => l is "delete-all" or "flush" || l.StartsWith("write ", StringComparison.Ordinal));
        Assert.Equal(["delete-all", "flush"], storeLines);

        Entries[entry](harness);

        // Compared with the state after the first run, not with the expected values again, so any
        // drift between the two runs shows.
        Assert.Equal(afterFirst, RecordFields.Snapshot(harness.Record));
        Assert.Empty(harness.Store.Durable);
    }

    /// <summary>After a new game every item variable is 0 (the progress flags and the close-ups), the
    /// unsaved-state reset has run, and the hint counter, the advert guards and the green room's
    /// entered taps are as they were.</summary>
    private static object? ExpectedAfterNewGame(string path, object? before) => path switch
    {
        "Hall.Basho" => 1,
        "Menu.MenuNo" => 0,
        _ when path.StartsWith("Items.", StringComparison.Ordinal) => 0,
        _ when path.StartsWith("Red.", StringComparison.Ordinal) || path.StartsWith("Blue.", StringComparison.Ordinal)
            || path.StartsWith("Yellow.", StringComparison.Ordinal) => 0,
        _ when path.StartsWith("Green.", StringComparison.Ordinal) && before is int => 0,
        _ => before,
    };
}
