/*
 * Runs the item handlers of ItemScript against a fake game and checks what they show, save and
 * schedule. The tests put flags into the record, run a handler by name or directly, then compare
 * the journal, the pending delays, the record and the store. A flag of 2 means the item is
 * selected, which is what lets a use go ahead; a used-up item ends at 4. Some uses finish in a
 * second handler, called by a delay or at the end of an animation, so those tests run the steps in
 * game order.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Items;

public sealed class UseTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so flags and journal lines do not leak from
    /// one row to the next.
    /// </summary>
    private readonly Harness game = new();
    private readonly ItemScript spot;

    public UseTests() => spot = game.BindAll<ItemScript>();

    [Theory]
    [InlineData("SenClick", "SenToru=1")]
    [InlineData("SenClick", "SenToru=3")]
    [InlineData("SenClick", "SenToru=4")]
    [InlineData("BeenJunpClick", "ForkToru=1")]
    [InlineData("BeenJunpClick", "ForkToru=3")]
    [InlineData("BeenJunpClick", "BeenJunp=1,ForkToru=2")]
    [InlineData("BeenSasu", "BeenJunp=0,ForkToru=2")]
    [InlineData("BeenSasu", "BeenJunp=1,ForkToru=1")]
    [InlineData("BeenSasu", "BeenJunp=1,ForkToru=4,BeenToru=1")]
    [InlineData("BeenSasu", "BeenJunp=1,ForkToru=2,BeenToru=4")]
    [InlineData("MameOpen", "BeenToru=2,SenToru=2")]
    [InlineData("MameOpen", "BeenToru=2,SenToru=1")]
    [InlineData("MameOpen", "BeenToru=1,SenToru=4")]
    [InlineData("PaneButton", "ButtonToru=1")]
    [InlineData("PaneButton", "ButtonToru=3")]
    [InlineData("TukeruUkiwa", "UkiwaHirogeru=1")]
    [InlineData("TukeruUkiwa", "UkiWaToru=2")]
    [InlineData("EndTukerubutton", "EndButtonToru=3")]
    [InlineData("EndTukerubutton", "EndButtonToru=4")]
    public void A_use_without_its_item_selected_does_nothing(string handler, string state)
    {
        // Several rows differ from a working state in one flag only. BeenSasu with
        // BeenJunp=0,ForkToru=2 has the fork selected but must still refuse, because the bean has
        // not jumped yet.
        game.Record.Apply(state);
        var before = game.Record.Snapshot();

        spot.Run(handler);

        Assert.Empty(game.Journal.Lines);
        Assert.Empty(game.Pending);
        // The whole record is compared, so a handler that changed an unrelated flag would fail
        // too.
        Assert.Equal(before, game.Record.Snapshot());
    }

    [Theory]
    [InlineData(
        "SenClick", "SenToru=2", "SenToru=4",
        "show ItemCaver|show ItemAni01|move ItemBox02 110 0|write SenToruSave 4|flush")]
    [InlineData(
        "BeenJunpClick", "ForkToru=2", "BeenJunp=1,ForkToru=2",
        "show ItemCaver|show ItemAni01|write BeenJunpSave 1|flush")]
    [InlineData(
        "BeenSasu", "BeenJunp=1,ForkToru=2", "ForkToru=4,BeenToru=1",
        "show ItemCaver|hide ItemObject01|show ItemAni01|write BeenToruSave 1|write ForkToruSave 4|flush")]
    [InlineData(
        "MameOpen", "BeenToru=2,SenToru=4", "BeenToru=4,HasigoWarter=2",
        "show ItemCaver|show ItemAni01|move ItemBox04 110 0|write BeenToruSave 4|write HasigoWarterSave 2|flush")]
    [InlineData(
        "TukeruUkiwa", "UkiwaHirogeru=2", "UkiwaHirogeru=4,UkiwaTukeru=1",
        "show ItemObject01|move ItemBox03 110 0|write UkiwaHirogeruSave 4|write UkiwaTukeruSave 1|flush")]
    [InlineData(
        "EndTukerubutton", "EndButtonToru=2", "EndButtonToru=4,EndPaneTukeru=1",
        "hide ItemObject01|show ItemObject02|move ItemBox01 110 0|write EndPaneTukeruSave 1|write EndButtonToruSave 4|flush")]
    public void A_use_acts_on_the_spot_then_saves_its_keys_with_one_flush(string handler, string state, string after, string journal)
    {
        game.Record.Apply(state);

        spot.Run(handler);

        // Order counts: the visible changes come first, then the writes, and the flush last so
        // that it covers both keys of a two-key use.
        Assert.Equal(journal.Split('|'), game.Journal.Lines);
        foreach (var (name, value) in ItemFlags.Pairs(after))
        {
            Assert.Equal(value, game.Record.Value(name));
        }

        // With one flush per use, related keys such as BeenToruSave 1 and ForkToruSave 4 reach the
        // store together.
        Assert.Equal(1, game.Store.FlushCount);
    }

    [Fact]
    public void Fitting_the_button_saves_at_once_and_empties_the_slot_after_a_moment()
    {
        game.Record.Apply("ButtonToru=2");

        spot.PaneButton();

        Assert.Equal(["sound ItemScript#1 0", "write ButtonToruSave 4", "write ButtonTukeruSave 1", "flush"], game.Journal.Lines);
        Assert.Equal(["PaneButton02@0.4"], game.Pending);
        // Both keys are already stored while the 0.4 second delay is still pending, so leaving
        // during the delay does not lose the use.
        Assert.Equal(new Dictionary<string, int> { ["ButtonToruSave"] = 4, ["ButtonTukeruSave"] = 1 }, game.Store.Durable);
        Assert.Equal((4, 1), (game.Record.Items.ButtonToru, game.Record.Items.ButtonTukeru));

        game.Journal.Clear();
        // 0.39 seconds is just short of the delay and must do nothing; the further 0.01 reaches
        // 0.4 and runs PaneButton02.
        game.Advance(0.39);
        Assert.Empty(game.Journal.Lines);

        game.Advance(0.01);
        Assert.Equal(["hide ItemObject01", "show ItemObject02", "move ItemBox03 110 0"], game.Journal.Lines);
    }

    [Fact]
    public void The_fork_makes_the_bean_jump_then_goes_into_it()
    {
        game.Record.Apply("ForkToru=2");
        // Puts the strip at a highlighted stop, x -110, so that a move made too early would show.
        game.Rect("ItemBox04").MoveTo(-110, 550);

        spot.BeenJunpClick();
        // The first use only sets BeenJunp. The fork stays selected at 2, which the second use
        // depends on.
        Assert.Equal((1, 2, 0), (game.Record.Items.BeenJunp, game.Record.Items.ForkToru, game.Record.Items.BeenToru));

        spot.BeenSasu();
        Assert.Equal((4, 1), (game.Record.Items.ForkToru, game.Record.Items.BeenToru));
        Assert.Equal(
            new Dictionary<string, int> { ["BeenJunpSave"] = 1, ["BeenToruSave"] = 1, ["ForkToruSave"] = 4 },
            game.Store.Durable);

        // The slot keeps the selected fork's picture until the animation is over.
        Assert.Equal((-110, 550), game.Rect("ItemBox04").Position);

        // Neither step runs twice.
        game.Journal.Clear();
        // The fork is now 4, no longer 2, so both handlers refuse although they have just
        // succeeded.
        spot.BeenJunpClick();
        spot.BeenSasu();
        Assert.Empty(game.Journal.Lines);

        // Only the animation's end moves the strip, from (-110, 550) to (0, 660), the
        // unhighlighted column.
        spot.BeenSasuAniFalse();
        Assert.Equal(["hide ItemCaver", "hide ItemAni01", "show ItemObject01", "move ItemBox04 0 660"], game.Journal.Lines);
    }

    [Theory]
    [InlineData("ItemAniFalse", "hide ItemCaver|show ItemObject01|hide ItemAni01")]
    [InlineData("WaterForlAni01", "show ItemObject01")]
    [InlineData("WaterForlAni02", "hide ItemAni01")]
    [InlineData("WaterForlAni03", "hide ItemAni02|show ItemObject02|hide ItemCaver|hide ItemAni01")]
    public void Animation_ends_change_only_the_spot(string handler, string journal)
    {
        spot.Run(handler);

        Assert.Equal(journal.Split('|'), game.Journal.Lines);
        // Progress was saved by the use that started the animation, so its end has nothing to
        // flush.
        Assert.Equal(0, game.Store.FlushCount);
    }
}
