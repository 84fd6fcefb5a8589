/*
 * Checks what LoadScript does to the game record and the scene when its scene starts. Each test
 * builds a fresh Harness, fills the record with values that restore would not produce, binds a
 * LoadScript to fake objects and runs its start hook. The theory seeds the store first and
 * compares every saved variable and the whole journal with the case. The fact leaves the store
 * empty and checks that variables outside the saved set keep their values.
 */
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.State;

public sealed class LoadScriptTests
{
    /// <summary>A saved game, the variables whose restored value differs from the stored one, and
    /// everything restore does to the scene, in order.</summary>
    public sealed record RestoreCase(
        string Name,
        Dictionary<string, int> Stored,
        Dictionary<string, int> Changed,
        string[] Journal)
    {
        /// <summary>
        /// The runner shows the case by this text, so a failure names the scenario instead of
        /// printing the record's dictionaries.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Stored is keyed by store key, with the "Save" suffix, and Changed by variable name without
    /// it. A Changed name outside RecordFields.SavedNames would never be compared. Journal lines
    /// follow restore's own order, not that of Stored: the bean case lists the fork first and still
    /// expects the move of ItemBox01 before that of ItemBox04.
    /// </summary>
    public static TheoryData<RestoreCase> Cases => new()
    {
        new("empty store is a new game", [], [], []),
        new("selected item comes back held",
            new() { ["CupToruSave"] = 2 }, new() { ["CupToru"] = 1 }, ["move ItemBox01 0 1210"]),
        new("enlarged item comes back held",
            new() { ["SenToruSave"] = 3 }, new() { ["SenToru"] = 1 }, ["move ItemBox02 0 770"]),
        new("used item leaves the slot as the scene placed it", new() { ["HasigoToruSave"] = 4 }, [], []),
        new("a quit while the circle opened: the stopper it gives is held",
            new() { ["MaruToruSave"] = 4 }, new() { ["SenToru"] = 1 }, ["move ItemBox02 0 770"]),
        new("a quit while the machine swelled the ring: the swollen ring is held",
            new() { ["UkiwaTukeruSave"] = 4, ["RightONSave"] = 4 }, new() { ["UkiwaFukurumu"] = 1 }, ["move ItemBox03 0 1100"]),
        new("a gift already used stays used",
            new() { ["DekoToruSave"] = 4, ["ButtonToruSave"] = 4 }, new() { ["ButtonToru"] = 4 }, []),
        new("unexpected values are taken over and place nothing",
            new() { ["DekoToruSave"] = 5, ["UkiwaHirogeruSave"] = -1, ["HasigoWarterSave"] = 7, ["HintMitaNoSave"] = 12 },
            [], []),
        new("two items of one slot: both held, the later one shows",
            new() { ["CupToruSave"] = 1, ["RightToruSave"] = 3 }, new() { ["RightToru"] = 1 },
            ["move ItemBox01 0 1210", "move ItemBox01 0 1320"]),
        new("bean on the fork logs once, after its move; no other item logs",
            new() { ["ForkToruSave"] = 4, ["BeenToruSave"] = 2, ["CupseleToruSave"] = 1 }, new() { ["BeenToru"] = 1 },
            ["move ItemBox01 0 1540", "move ItemBox04 0 660", "log BeenToru1"]),
        new("event flags and the hint counter are taken over",
            new() { ["BeenJunpSave"] = 1, ["EndPaneOpenSave"] = 2, ["UkiwaDetaSave"] = 1, ["HintMitaNoSave"] = 7 },
            [], []),
        new("every item held: each picture row in turn, the last of each slot shows",
            RecordFields.Items.ToDictionary(i => i + "Save", _ => 1), [],
            [
                "move ItemBox01 0 1210", "move ItemBox01 0 1320", "move ItemBox01 0 1430", "move ItemBox01 0 1540",
                "move ItemBox01 0 1650", "move ItemBox02 0 0", "move ItemBox02 0 770", "move ItemBox03 0 110",
                "move ItemBox03 0 220", "move ItemBox03 0 880", "move ItemBox03 0 990", "move ItemBox03 0 1100",
                "move ItemBox03 0 1100", "move ItemBox04 0 550", "move ItemBox04 0 660", "log BeenToru1",
                "move ItemBox05 0 330", "move ItemBox05 0 440",
            ]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RestoreTakesTheStoreOverAndPutsHeldItemsBackIdle(RestoreCase restore)
    {
        var harness = new Harness();
        foreach (var (key, value) in restore.Stored)
        {
            // Seed adds no journal line, unlike Write, so the journal compared at the end holds
            // only what restore did.
            harness.Store.Seed(key, value);
        }

        // Whatever the record held before (another game, in-memory-only steps) gives way to the store.
        foreach (var name in RecordFields.SavedNames)
        {
            RecordFields.SetSaved(harness.Record, name, 9);
        }

        harness.Start(harness.BindAll<LoadScript>());

        foreach (var name in RecordFields.SavedNames)
        {
            // A variable expects its Changed value, else the stored one, else 0. With CupToruSave
            // 2 and CupToru 1 in Changed it expects 1; HasigoToruSave 4 without a Changed entry
            // expects 4; an unseeded variable expects 0, which also shows that the 9 was
            // overwritten.
            var expected = restore.Changed.TryGetValue(name, out var changed)
                ? changed
                : restore.Stored.GetValueOrDefault(name + "Save");
            Assert.True(expected == RecordFields.Saved(harness.Record, name),
                $"{name}: expected {expected}, got {RecordFields.Saved(harness.Record, name)}");
        }

        // The full lists are compared in order, so an extra, missing or swapped move fails, and so
        // would a write to the store.
        Assert.Equal(restore.Journal, harness.Journal.Lines);
    }

    [Fact]
    public void RestoreLeavesPositionsAndPuzzlesAsTheyWere()
    {
        var harness = new Harness();
        RecordFields.Dirty(harness.Record);
        // Taken after Dirty and before the start hook, so any difference later comes from restore
        // alone.
        var before = RecordFields.Snapshot(harness.Record);

        harness.Start(harness.BindAll<LoadScript>());

        // Builds the same "Part.Field" paths that Snapshot uses as keys; a wrong prefix would make
        // a restored variable count as touched.
        var savedPaths = RecordFields.SavedNames
            .Select(n => n == "HintMitaNo" ? "Menu.HintMitaNo" : "Items." + n).ToHashSet();
        var after = RecordFields.Snapshot(harness.Record);
        // Equals compares the boxed integers by value; != on two objects would compare references
        // and report every integer as changed.
        var touched = before.Keys.Where(p => !savedPaths.Contains(p) && !Equals(before[p], after[p]));
        Assert.Empty(touched);
    }
}
