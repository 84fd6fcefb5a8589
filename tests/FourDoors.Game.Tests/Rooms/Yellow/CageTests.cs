/*
 * Checks how the yellow room's cage opens in two stages. InPaneButton01 raises the cover, starts
 * the first animation and queues InPaneButton02, which swaps the animations and saves OriAku;
 * OriAniFalse then takes the cover down. The saved flag is what later lets the cage view offer the
 * fork.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Rooms.Yellow;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Yellow;

public sealed class CageTests
{
    private readonly Harness game = new();
    private readonly YellowScript button;

    public CageTests() => button = game.BindAll<YellowScript>();

    [Fact]
    public void The_in_pane_button_opens_the_cage_after_its_first_stage_with_the_cover_up_throughout()
    {
        button.InPaneButton01();
        Assert.Equal(["show YellowCaver", "show YellowHaToCl", "show YellowObject01"], game.Journal.Lines);
        Assert.Equal(["InPaneButton02@3.8"], game.Pending);

        // Just short of 3.8, so nothing may be saved yet; the further 0.01 reaches the due time
        // and runs the second stage.
        game.Advance(3.79);
        Assert.Equal(0, game.Record.Items.OriAku);
        Assert.Empty(game.Store.Durable);

        game.Journal.Clear();
        game.Advance(0.01);
        Assert.Equal(["hide YellowObject01", "show YellowObject02", "write OriAkuSave 1", "flush"], game.Journal.Lines);
        Assert.Equal(new Dictionary<string, int> { ["OriAkuSave"] = 1 }, game.Store.Durable);
        Assert.True(game.Object("YellowCaver").IsShown);
    }

    [Fact]
    public void The_end_of_the_cage_opening_takes_the_cover_down()
    {
        button.OriAniFalse();

        Assert.Equal(["show YellowHaToCl", "hide YellowCaver", "hide YellowObject01"], game.Journal.Lines);
    }

    /// <summary>
    /// Only 0 counts as closed. The value -1 is there to catch a check that merely asks whether
    /// OriAku is below 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void The_in_pane_button_does_nothing_unless_the_cage_is_closed(int oriAku)
    {
        game.Record.Apply($"OriAku={oriAku}");

        button.InPaneButton01();

        Assert.Empty(game.Journal.Lines);
        Assert.Empty(game.Pending);
    }

    [Fact]
    public void Once_open_the_cage_view_shows_the_fork_to_take()
    {
        button.InPaneButton01();
        game.Advance(3.8);
        button.OriAniFalse();

        // A second instance on the same harness, so what it shows comes from the record the button
        // left behind.
        var room = game.BindAll<YellowScript>();
        room.YellowANA03();

        Assert.True(game.Object("YellowObject07").IsShown);
        Assert.True(game.Object("ForkButton").IsShown);
        Assert.False(game.Object("YellowObject06").IsShown);
    }
}
