/*
 * Checks the handlers that run while an item is enlarged: clicks, animation ends and turning an
 * item over. Each test binds one ItemScript to the harness, runs handlers by name or directly,
 * then compares the journal, the in-memory record and the durable store. The journal puts view
 * changes, strip moves, writes and flushes in one ordered list, so a test can pin the order
 * between them. Tests that need a starting state set record fields through Apply, which bypasses
 * the handlers and so leaves no writes behind.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Items;

public sealed class CloseUpTests
{
    /// <summary>
    /// xUnit builds a new test class instance for each case, so the journal, record and store start
    /// fresh for each InlineData row.
    /// </summary>
    private readonly Harness game = new();
    private readonly ItemScript closeUp;

    public CloseUpTests() => closeUp = game.BindAll<ItemScript>();

    [Theory]
    [InlineData("CupClick", "show ItemCaver|hide UpCupToru|show ItemAni01|move ItemBox01 110 0|write CupToruSave 4|flush")]
    [InlineData("RightDeruAniFalse", "hide ItemCaver|hide ItemAni01|show UpRightToru01|move ItemBox01 0 1320|write RightToruSave 1|flush")]
    [InlineData("RightClick02", "show ItemOto01|show UpRightToru03|hide UpRightToru02|move ItemBox01 0 1430|write RightONSave 1|write RightToruSave 4|flush")]
    [InlineData("CupseleClick01", "show ItemCaver|hide UpCupseleToru01|show ItemAni01|move ItemBox01 110 0|write CupseleToruSave 4|flush")]
    [InlineData("CupseleAkeAni", "show ItemOto01|hide ItemCaver|hide ItemAni01|show EndButtonToru01|move ItemBox01 0 1650|write EndButtonToruSave 1|write EndPaneOpenSave 1|flush")]
    [InlineData("UkiwaClick01", "hide UpUkiWaToru01|show UpUkiWaToru02|move ItemBox03 0 990|write UkiWaToruSave 4|write UkiwaHirogeruSave 1|flush")]
    [InlineData("UkiwaClick02", "hide UpUkiWaToru06|show UpUkiWaToru07")]
    [InlineData("HasigoClick01", "hide UpHasigoToru01|show UpHasigoToru02|move ItemBox05 0 440|write HasigoToruSave 4|write HasigoNobasuSave 1|flush")]
    [InlineData("MaruUpButton02", "hide UpMaruToru01|show UpMaruToru03")]
    [InlineData("MaruOpen", "hide UpMaruToru03|show UpMaruToru04")]
    [InlineData("MaruOpen02", "show ItemOto01|hide ItemCaver|hide UpMaruToru04|show UpSenToru01|move ItemBox02 0 770|write SenToruSave 1|flush")]
    [InlineData("DekoClick02", "hide UpDekoToru02|show UpDekoToru03")]
    [InlineData("DekoHaretuAni", "hide UpDekoToru03|show ItemAni01")]
    [InlineData("DekoAnifalse", "show ItemOto01|hide ItemAni01|hide ItemCaver|show UpButtonToru01|move ItemBox03 0 220|write ButtonToruSave 1|flush")]
    public void A_change_in_a_close_up_shows_the_next_view_and_saves_after_it(string handler, string journal)
    {
        // The name is looked up among the handlers BehaviourBinder finds on the script type, so a
        // renamed handler fails here at run time, not at compile time.
        closeUp.Run(handler);

        // The whole journal must match in order, so an extra, missing or swapped step fails. Rows
        // that save end with their writes and a single flush after the view changes; rows without
        // a write, such as UkiwaClick02, must not flush either.
        Assert.Equal(journal.Split('|'), game.Journal.Lines);
    }

    [Theory]
    [InlineData("RightDeruAniFalse", "CupToru=4", "RightToru", "")]
    [InlineData("RightClick02", "RightToru=3", "RightON", "RightToru=4")]
    [InlineData("CupseleAkeAni", "CupseleToru=4", "EndButtonToru", "EndPaneOpen=1")]
    [InlineData("UkiwaClick01", "UkiWaToru=3", "UkiwaHirogeru", "UkiWaToru=4")]
    [InlineData("HasigoClick01", "HasigoToru=3", "HasigoNobasu", "HasigoToru=4")]
    [InlineData("MaruOpen02", "MaruToru=4", "SenToru", "")]
    [InlineData("DekoAnifalse", "DekoToru=4", "ButtonToru", "")]
    public void An_item_produced_into_its_close_up_is_stored_held_and_shown_enlarged(
        string handler, string state, string produced, string alsoStored)
    {
        // Puts the item that yields the new one into the state it has at that moment, for example
        // CupToru=4 before the light comes out of the cup.
        game.Record.Apply(state);

        closeUp.Run(handler);

        // Memory and store differ on purpose here: the produced item is 3 in the record because it
        // is on screen enlarged, but it is saved as 1, the plain held state. RightDeruAniFalse
        // therefore leaves RightToru at 3 and RightToruSave at 1.
        Assert.Equal(3, game.Record.Value(produced));
        Assert.Equal(1, game.Store.Durable[$"{produced}Save"]);
        // An empty list yields no pairs, so the loop is skipped for handlers that store nothing
        // besides the produced item. For the rest, memory and store must agree, as with
        // RightToru=4 after RightClick02.
        foreach (var (name, value) in ItemFlags.Pairs(alsoStored))
        {
            Assert.Equal(value, game.Record.Value(name));
            Assert.Equal(value, game.Store.Durable[$"{name}Save"]);
        }

        // One flush covers both writes where a handler saves two values.
        Assert.Equal(1, game.Store.FlushCount);
    }

    [Theory]
    [InlineData("RightClick01", "RightUraOmote", "UpRightToru01", "UpRightToru02")]
    [InlineData("DekoClick01", "DekoUraOmote", "UpDekoToru01", "UpDekoToru02")]
    [InlineData("EndButtonClick01", "EndButtonUraOmote", "EndButtonToru01", "EndButtonToru02")]
    public void Turning_an_item_over_twice_shows_its_front_again(string handler, string side, string front, string back)
    {
        // The side variable starts at 0 for the front, so the first run gives 1 and the second
        // gives 0.
        closeUp.Run(handler);
        Assert.Equal(1, game.Record.Value(side));

        closeUp.Run(handler);
        Assert.Equal(0, game.Record.Value(side));

        // The two directions are not mirror images: going to the back hides first, while returning
        // shows the front before hiding the back. The ring in the next test hides first both ways.
        Assert.Equal([$"hide {front}", $"show {back}", $"show {front}", $"hide {back}"], game.Journal.Lines);
        Assert.Equal(0, game.Store.FlushCount);
    }

    [Fact]
    public void The_dry_swollen_ring_turns_over_without_saving()
    {
        // With the dry ring at 3 and the wet one at 0, the handler picks views 03 and 04; the wet
        // ring uses 05 and 06.
        game.Record.Apply("UkiwaFukurumu=3");

        closeUp.UkiwaUraOmoteClick();
        closeUp.UkiwaUraOmoteClick();

        Assert.Equal(["hide UpUkiWaToru03", "show UpUkiWaToru04", "hide UpUkiWaToru04", "show UpUkiWaToru03"], game.Journal.Lines);
        Assert.Equal(0, game.Record.Items.UkiwaUraOmote);
        Assert.Equal(0, game.Store.FlushCount);
    }

    [Fact]
    public void The_first_look_at_the_back_of_the_wet_ring_is_remembered_once()
    {
        // The dry flag is used up at 4 while the wet one is enlarged at 3, so the handler must
        // choose by whichever flag is 3.
        game.Record.Apply("UkiwaFukurumu=4,UkiwaFukurumuWet=3");

        closeUp.UkiwaUraOmoteClick();
        Assert.Equal(["hide UpUkiWaToru05", "show UpUkiWaToru06", "write LookWetUkiwaSave 1", "flush"], game.Journal.Lines);
        Assert.Equal((1, 1), (game.Record.Items.LookWetUkiwa, game.Record.Items.UkiwaUraOmote));

        // These turns take the side from 1 to 0 and back to 1. The last one reaches the wet back
        // again with LookWetUkiwa already 1, so the flush count must stay at 1.
        closeUp.UkiwaUraOmoteClick();
        closeUp.UkiwaUraOmoteClick();

        Assert.Equal(1, game.Store.FlushCount);
        // The side itself is not among the stored values; only the look is.
        Assert.Equal(new Dictionary<string, int> { ["LookWetUkiwaSave"] = 1 }, game.Store.Durable);
        Assert.Equal(1, game.Record.Items.UkiwaUraOmote);
    }

    [Fact]
    public void The_wet_ring_turns_over_without_saving_once_already_looked_at()
    {
        // Starts on the back, so the single turn goes to the front and the journal must hold no
        // write.
        game.Record.Apply("UkiwaFukurumuWet=3,LookWetUkiwa=1,UkiwaUraOmote=1");

        closeUp.UkiwaUraOmoteClick();

        Assert.Equal(["hide UpUkiWaToru06", "show UpUkiWaToru05"], game.Journal.Lines);
        Assert.Equal(0, game.Record.Items.UkiwaUraOmote);
    }

    [Fact]
    public void The_light_falls_out_of_the_cup_and_is_switched_on_inside_the_close_up()
    {
        // The four calls depend on each other's results: the cup goes to 4, the light appears at 3
        // with its front showing, is turned to its back, and is then replaced by the lit one.
        game.Record.Apply("CupToru=3");

        closeUp.CupClick();
        closeUp.RightDeruAniFalse();
        closeUp.RightClick01();
        closeUp.RightClick02();

        Assert.Equal((4, 4, 3), (game.Record.Items.CupToru, game.Record.Items.RightToru, game.Record.Items.RightON));
        // RightToruSave was first written as 1 and then overwritten with 4, so a reload finds the
        // unlit light used up and the lit one held.
        Assert.Equal(
            new Dictionary<string, int> { ["CupToruSave"] = 4, ["RightToruSave"] = 4, ["RightONSave"] = 1 },
            game.Store.Durable);
        // The slot strip went from (110, 0) to (0, 1320) for the light and ends at the lit light's
        // picture.
        Assert.Equal((0, 1430), game.Rect("ItemBox01").Position);
        Assert.True(game.Object("UpRightToru03").IsShown);
        Assert.False(game.Object("UpRightToru02").IsShown);
    }
}
