/*
 * Checks the yellow room's back button, which picks its action from YellowBasho, the number of the
 * current view. Each value from 1 to 6 has one row that shows a transition, hides that view's
 * objects and sets the number of the view further out; other values do nothing. Leaving view 3,
 * the panel close-ups, also zeroes the ring count and refreshes the wall if the lower panel has
 * been opened.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Rooms.Yellow;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Yellow;

public sealed class YellowBackTests
{
    /// <summary>
    /// Journal lines in the order YellowBack writes them, joined by bars. The first three entries
    /// must stay first, because another test cuts them off to find a line that comes between.
    /// </summary>
    private const string BothPanelsHidden =
        "hide YellowObject03|hide PaneButton01|hide PaneButton02|hide YellowObject03to2|hide UkiwaButton|"
        + "hide YellowObject04End01|hide YellowObject04End02|hide EndButton01|hide EndButton02|hide EndButton03";

    private readonly Harness game = new();
    private readonly YellowScript room;

    public YellowBackTests() => room = game.BindAll<YellowScript>();

    /// <summary>
    /// Views 3 and 4 both branch off view 2, so going back from 4 gives 2 and not 3; the other rows
    /// step down by one.
    /// </summary>
    [Theory]
    [InlineData(1, "", "show YellowKuToCl|hide YellowObject01|hide YellowBackButton", 0)]
    [InlineData(2, "", "show YellowHaToCl|hide YellowObject02|hide YellowObject02End|hide YellowObject03End", 1)]
    [InlineData(3, "EndPaneOpen=1", "show YellowHaToCl|" + BothPanelsHidden, 2)]
    [InlineData(4, "", "show YellowHaToCl|hide YellowObject04", 2)]
    [InlineData(5, "", "show YellowHaToClDark|hide YellowObject05", 4)]
    [InlineData(6, "", "show YellowKuToCl|hide YellowObject06|hide YellowObject07|hide ForkButton|hide RightImage|hide RightImage02", 5)]
    public void Back_runs_the_one_row_of_the_view_the_player_is_at(int basho, string flags, string journal, int after)
    {
        game.Record.Apply(flags);
        game.Record.Yellow.YellowBasho = basho;

        room.YellowBack();

        Assert.Equal(journal.Split('|'), game.Journal.Lines);
        Assert.Equal(after, game.Record.Yellow.YellowBasho);
        Assert.Equal(0, game.Store.FlushCount);
    }

    [Fact]
    public void Back_from_a_panel_after_the_lower_panel_opened_brings_the_wall_up_to_date()
    {
        game.Record.Apply("EndPaneOpen=2");
        game.Record.Yellow.YellowBasho = 3;

        room.YellowBack();

        var lines = game.Journal.Lines;
        Assert.Equal(
            ["show YellowHaToCl", "hide YellowObject03", "hide PaneButton01", "hide PaneButton02", "show YellowObject03End"],
            lines.Take(5));
        // With EndPaneOpen at 2 the opened wall is shown right after the first three hides, and
        // the remaining seven follow unchanged.
        Assert.Equal(BothPanelsHidden.Split('|')[3..], lines.Skip(5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(31)]
    public void Back_at_a_value_no_row_names_changes_nothing(int basho)
    {
        game.Record.Yellow.YellowBasho = basho;
        // A nonzero count makes a stray reset visible.
        game.Record.Yellow.UkiwaKaisuu = 2;

        room.YellowBack();

        Assert.Empty(game.Journal.Lines);
        Assert.Equal((basho, 2), (game.Record.Yellow.YellowBasho, game.Record.Yellow.UkiwaKaisuu));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 5)]
    [InlineData(4, 5)]
    [InlineData(6, 5)]
    public void Only_leaving_a_panel_close_up_starts_the_ring_count_over(int basho, int countAfter)
    {
        game.Record.Yellow.YellowBasho = basho;
        game.Record.Yellow.UkiwaKaisuu = 5;

        room.YellowBack();

        Assert.Equal(countAfter, game.Record.Yellow.UkiwaKaisuu);
    }

    [Fact]
    public void Every_view_leads_back_out_to_the_hall()
    {
        game.Record.Apply("EndPaneOpen=2,UpPaneOpen=1,OriAku=1");
        string[] way = ["Yellow01", "Yellow02", "YellowANA01", "YellowANA02", "YellowANA03"];
        foreach (var handler in way)
        {
            room.Run(handler);
        }

        var seen = new List<int>();
        // The limit of ten steps ends the loop if back ever stops moving outward, so the test
        // fails instead of hanging.
        while (game.Record.Yellow.YellowBasho != 0 && seen.Count < 10)
        {
            room.YellowBack();
            seen.Add(game.Record.Yellow.YellowBasho);
        }

        // The way in sets the views 1, 2, 4, 5 and 6; view 3 is not on this path.
        Assert.Equal([5, 4, 2, 1, 0], seen);
        foreach (var view in new[] { "YellowObject01", "YellowObject03End", "YellowObject04", "YellowObject05", "YellowObject07", "YellowBackButton" })
        {
            Assert.False(game.Object(view).IsShown, view);
        }
    }
}
