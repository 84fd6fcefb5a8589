/*
 * Checks the hall script that turns the player between four doors, opens and closes them, and
 * offers shortcuts that change item values. The position lives in Record.Hall.Basho: 1 to 4 are
 * the red, blue, yellow and green doors closed, and 11, 21, 31 and 41 the same doors open. A turn
 * has two halves: a direction button raises the cover, plays the turn and sets the new position,
 * then KaitenCaverFalse lifts the cover and shows the door. Tests set a position, call the script
 * as a button would, and compare the ordered journal with the expected effects.
 */
using FourDoors.Game.Hall;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Hall;

public sealed class KaitenScriptTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no case sees the harness or
    /// script of another.
    /// </summary>
    private readonly Harness game = new();
    private readonly KaitenScript hall;

    public KaitenScriptTests() => hall = game.BindAll<KaitenScript>();

    /// <summary>
    /// Reads and writes the shared record directly, so a test can begin at any position without
    /// going through turns that would fill the journal.
    /// </summary>
    private int Basho
    {
        get => game.Record.Hall.Basho;
        set => game.Record.Hall.Basho = value;
    }

    [Fact]
    public void Four_right_turns_go_round_the_hall_logging_each_door_twice()
    {
        // Both halves of a turn log the position, hence the pairs. From 1 the right button gives
        // 2, 3, 4 and then wraps to 1.
        for (var i = 0; i < 4; i++)
        {
            hall.RightButton();
            hall.KaitenCaverFalse();
        }

        Assert.Equal(
            ["Basho----2", "Basho----2", "Basho----3", "Basho----3", "Basho----4", "Basho----4", "Basho----1", "Basho----1"],
            game.Log.Lines);
        Assert.Equal(1, Basho);
    }

    [Fact]
    public void Four_left_turns_go_round_the_other_way()
    {
        // From 1 the left button wraps straight to 4, then counts down to 1.
        for (var i = 0; i < 4; i++)
        {
            hall.LeftButton();
            hall.KaitenCaverFalse();
        }

        Assert.Equal(
            ["Basho----4", "Basho----4", "Basho----3", "Basho----3", "Basho----2", "Basho----2", "Basho----1", "Basho----1"],
            game.Log.Lines);
    }

    /// <summary>
    /// A closed door and its open form turn alike: 2 and 21 both go right to 3, arriving at the
    /// closed position. Both pictures of the door being left are hidden, whichever was showing.
    /// </summary>
    [Theory]
    [InlineData("RightButton", 1, "RedToBlueObject", "RedCloseObject", "RedOpenObject", 2)]
    [InlineData("RightButton", 11, "RedToBlueObject", "RedCloseObject", "RedOpenObject", 2)]
    [InlineData("RightButton", 2, "BlueToYellowObject", "BlueCloseObject", "BlueOpenObject", 3)]
    [InlineData("RightButton", 21, "BlueToYellowObject", "BlueCloseObject", "BlueOpenObject", 3)]
    [InlineData("RightButton", 3, "YellowToGreenObject", "YellowCloseObject", "YellowOpenObject", 4)]
    [InlineData("RightButton", 31, "YellowToGreenObject", "YellowCloseObject", "YellowOpenObject", 4)]
    [InlineData("RightButton", 4, "GreenToRedObject", "GreenCloseObject", "GreenOpenObject", 1)]
    [InlineData("RightButton", 41, "GreenToRedObject", "GreenCloseObject", "GreenOpenObject", 1)]
    [InlineData("LeftButton", 1, "RedToGreenObject", "RedCloseObject", "RedOpenObject", 4)]
    [InlineData("LeftButton", 11, "RedToGreenObject", "RedCloseObject", "RedOpenObject", 4)]
    [InlineData("LeftButton", 2, "BlueToRedObject", "BlueCloseObject", "BlueOpenObject", 1)]
    [InlineData("LeftButton", 21, "BlueToRedObject", "BlueCloseObject", "BlueOpenObject", 1)]
    [InlineData("LeftButton", 3, "YellowToBlueObject", "YellowCloseObject", "YellowOpenObject", 2)]
    [InlineData("LeftButton", 31, "YellowToBlueObject", "YellowCloseObject", "YellowOpenObject", 2)]
    [InlineData("LeftButton", 4, "GreenToYellowObject", "GreenCloseObject", "GreenOpenObject", 3)]
    [InlineData("LeftButton", 41, "GreenToYellowObject", "GreenCloseObject", "GreenOpenObject", 3)]
    public void A_turn_covers_plays_the_turn_and_hides_the_door_it_leaves(
        string button, int from, string turn, string closed, string open, int to)
    {
        Basho = from;

        (button == "RightButton" ? (Action)hall.RightButton : hall.LeftButton)();

        Assert.Equal(
            ["show CaverObject", $"show {turn}", $"hide {closed}", $"hide {open}", $"log Basho----{to}"],
            game.Journal.Lines);
        Assert.Equal(to, Basho);
    }

    [Fact]
    public void End_of_a_turn_uncovers_the_hall_and_shows_the_door()
    {
        // The position only reaches the log here: the objects shown and hidden carry no door
        // colour, and the turn's end leaves Basho at 3.
        Basho = 3;

        hall.KaitenCaverFalse();

        Assert.Equal(["hide CaverObject", "hide Anime01Object", "show CloseObject", "log Basho----3"], game.Journal.Lines);
    }

    [Fact]
    public void Turning_from_an_open_door_leaves_both_its_pictures_hidden_and_the_next_door_untouched()
    {
        hall.DoorsOpen();
        Assert.Equal(11, Basho);
        Assert.True(game.Object("RedOpenObject").IsShown);

        // Clears the lines from opening the door, so the checks below cover the turn alone.
        game.Journal.Clear();
        hall.RightButton();

        Assert.Equal(2, Basho);
        Assert.False(game.Object("RedOpenObject").IsShown);
        Assert.False(game.Object("RedCloseObject").IsShown);
        // The leading space makes the match cover the whole object name, whether the line says
        // show or hide. The next door's pictures are not the turn's to change.
        Assert.DoesNotContain(
            game.Journal.Lines,
            l => l.EndsWith(" BlueCloseObject", StringComparison.Ordinal) || l.EndsWith(" BlueOpenObject", StringComparison.Ordinal));
    }

    /// <summary>
    /// None of these is a door's closed or open number; 12 merely looks like one. The cover must
    /// not go up, since no turn would follow to bring it down, so even the log stays empty.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(12)]
    public void A_position_the_hall_never_takes_does_not_lock_the_hall_behind_its_cover(int basho)
    {
        Basho = basho;

        hall.RightButton();
        hall.LeftButton();

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(basho, Basho);
    }

    /// <summary>
    /// Opening turns position n into n * 10 + 1, as 3 into 31, and closing goes back. The order of
    /// the picture changes differs: opening hides the closed picture first, closing shows it first.
    /// </summary>
    [Theory]
    [InlineData(1, "RedCloseObject", "RedOpenObject", 11)]
    [InlineData(2, "BlueCloseObject", "BlueOpenObject", 21)]
    [InlineData(3, "YellowCloseObject", "YellowOpenObject", 31)]
    [InlineData(4, "GreenCloseObject", "GreenOpenObject", 41)]
    public void Opening_and_closing_each_door(int closedAt, string closed, string open, int openAt)
    {
        Basho = closedAt;

        hall.DoorsOpen();
        Assert.Equal([$"hide {closed}", $"show {open}", $"log Basho----{openAt}"], game.Journal.Lines);
        Assert.Equal(openAt, Basho);

        game.Journal.Clear();
        hall.DoorsClose();
        Assert.Equal([$"show {closed}", $"hide {open}", $"log Basho----{closedAt}"], game.Journal.Lines);
        Assert.Equal(closedAt, Basho);
    }

    /// <summary>
    /// Repeating an action must not apply the number change twice: opening at 11 stays at 11
    /// instead of becoming 111, and no picture is touched.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(21, true)]
    [InlineData(31, true)]
    [InlineData(41, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Opening_an_open_door_or_closing_a_closed_one_only_logs(int basho, bool open)
    {
        Basho = basho;

        if (open)
        {
            hall.DoorsOpen();
        }
        else
        {
            hall.DoorsClose();
        }

        Assert.Equal([$"log Basho----{basho}"], game.Journal.Lines);
        Assert.Equal(basho, Basho);
    }

    [Fact]
    public void Opening_fade_hides_itself()
    {
        // Shown first, so the final check can pass only if the call really hides it.
        game.Object("Anten01").Show();

        hall.Anten01False();

        Assert.False(game.Object("Anten01").IsShown);
    }

    [Fact]
    public void First_bean_shortcut_cycles_back_to_nothing_after_three_taps()
    {
        // Records both item values and the tap counter after each tap. The third tap sets the
        // counter back to 0 together with the items, so a fourth would begin the cycle again.
        var items = game.Record.Items;
        var seen = new List<(int Junp, int Toru, int Counter)>();
        for (var i = 0; i < 3; i++)
        {
            hall.SC01();
            seen.Add((items.BeenJunp, items.BeenToru, hall.Nooo));
        }

        Assert.Equal([(1, 0, 1), (1, 1, 2), (0, 0, 0)], seen);
    }

    [Fact]
    public void Water_and_end_panel_shortcuts_cycle_through_their_values()
    {
        var items = game.Record.Items;
        var water = new List<int>();
        var panel = new List<int>();
        // The two shortcuts are tapped in turn, which shows that neither disturbs the other's
        // cycle.
        for (var i = 0; i < 3; i++)
        {
            hall.SC02();
            water.Add(items.HasigoWarter);
            hall.SC03();
            panel.Add(items.EndPaneOpen);
        }

        Assert.Equal([1, 2, 0], water);
        Assert.Equal([1, 2, 0], panel);
        // A full cycle does not bring every item back to 0: ForkToru ends at 2 and BeenJunp at 1.
        Assert.Equal((2, 1), (items.ForkToru, items.BeenJunp));
        Assert.Equal((0, 0), (hall.Noo1, hall.nn));
    }

    [Fact]
    public void Shortcuts_keep_to_memory_and_are_counted_per_instance()
    {
        // A second script on the same harness shares the record but not the tap counter: one SC01
        // on each leaves both counters at 1, where a shared one would read 2.
        var other = game.BindAll<KaitenScript>();

        hall.SC01();
        hall.SC04();
        other.SC01();

        Assert.Equal((1, 1), (hall.Nooo, other.Nooo));
        Assert.Equal((2, 2), (game.Record.Items.UkiwaFukurumu, game.Record.Items.UkiwaFukurumuWet));
        // The shortcuts change the record silently, with no picture or log line, and nothing
        // reaches the durable store.
        Assert.Empty(game.Journal.Lines);
        Assert.Empty(game.Store.Durable);
    }
}
