/*
 * Follows the yellow room's panels from press to saved flag. Opening the lower panel takes two
 * calls: OpenAniClick shows the cover and the animation, and OpenAniFalse ends them, sets
 * EndPaneOpen to 2 and saves it. The ring works differently: the third UkiwaDeruButton press shows
 * and saves it at once, and UkiwaAniFalse merely clears the cover and animation. UkiwaKaisuu
 * counts those presses until YellowBack leaves the panel view and zeroes it. The light picture and
 * the wheel sound are tested on their own.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Rooms.Yellow;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Yellow;

public sealed class YellowPanelTests
{
    private readonly Harness game = new();
    private readonly YellowScript room;

    public YellowPanelTests() => room = game.BindAll<YellowScript>();

    [Fact]
    public void The_lower_panel_opens_under_the_cover_and_is_saved_at_the_animation_end()
    {
        game.Record.Apply("EndPaneOpen=1");

        room.OpenAniClick();
        Assert.Equal(["show YellowCaver", "show YellowObject01"], game.Journal.Lines);
        // The flag keeps its old value while the animation runs; it changes in the end handler,
        // together with the save.
        Assert.Equal(1, game.Record.Items.EndPaneOpen);

        game.Journal.Clear();
        room.OpenAniFalse();
        Assert.Equal(
            ["hide YellowCaver", "hide YellowObject01", "hide YellowObject04End01", "show YellowObject04End02", "show EndButton01", "write EndPaneOpenSave 2", "flush"],
            game.Journal.Lines);
        Assert.Equal(2, game.Record.Items.EndPaneOpen);
        Assert.Equal(new Dictionary<string, int> { ["EndPaneOpenSave"] = 2 }, game.Store.Durable);
    }

    [Fact]
    public void Opening_the_lower_panel_and_going_back_shows_the_opened_panel_wall()
    {
        // The views are walked in order because SitaPanele has to leave YellowBasho at 3 for
        // YellowBack to take the panel row.
        game.Record.Apply("EndPaneOpen=1");
        room.Yellow01();
        room.Yellow02();
        room.SitaPanele();
        room.OpenAniClick();
        room.OpenAniFalse();

        room.YellowBack();

        Assert.True(game.Object("YellowObject03End").IsShown);
        Assert.False(game.Object("YellowObject04End02").IsShown);
        Assert.False(game.Object("EndButton01").IsShown);
        Assert.Equal(2, game.Record.Yellow.YellowBasho);
    }

    /// <summary>
    /// Each number is a run of presses in one visit and "back" leaves the panel. "2,back,1" makes
    /// three presses in total but no ring, as the count starts over; "2,back,3" reaches three
    /// within its second visit.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("2", false)]
    [InlineData("4", true)]
    [InlineData("2,back,1", false)]
    [InlineData("2,back,3", true)]
    [InlineData("1,back,1,back,1", false)]
    public void The_ring_comes_out_on_the_third_press_of_one_visit(string visits, bool comesOut)
    {
        game.Record.Apply("UpPaneOpen=1");
        room.Yellow01();
        room.Yellow02();
        foreach (var step in visits.Split(','))
        {
            if (step == "back")
            {
                room.YellowBack();
                continue;
            }

            room.YellowUpPanele();
            for (var press = 0; press < int.Parse(step, System.Globalization.CultureInfo.InvariantCulture); press++)
            {
                room.UkiwaDeruButton();
            }
        }

        Assert.Equal(comesOut ? 1 : 0, game.Record.Items.UkiwaDeta);
        Assert.Equal(comesOut, game.Object("UkiwaButton").IsShown);
        // One showing is expected for four presses as well, since the fourth no longer triggers
        // anything.
        Assert.Equal(comesOut ? 1 : 0, game.Object("YellowCaver").ShowCount);
        Assert.Equal(comesOut ? new Dictionary<string, int> { ["UkiwaDetaSave"] = 1 } : [], game.Store.Durable);
    }

    [Fact]
    public void The_third_press_shows_the_ring_and_its_animation_under_the_cover_then_saves()
    {
        room.UkiwaDeruButton();
        room.UkiwaDeruButton();
        Assert.Empty(game.Journal.Lines);

        room.UkiwaDeruButton();
        Assert.Equal(["show YellowCaver", "show YellowObject01", "show UkiwaButton", "write UkiwaDetaSave 1", "flush"], game.Journal.Lines);

        game.Journal.Clear();
        room.UkiwaDeruButton();
        Assert.Empty(game.Journal.Lines);
        // The count runs on past three, so the ring depends on the count being exactly 3, not on
        // reaching at least 3.
        Assert.Equal(4, game.Record.Yellow.UkiwaKaisuu);

        room.UkiwaAniFalse();
        Assert.Equal(["hide YellowCaver", "hide YellowObject01"], game.Journal.Lines);
    }

    /// <summary>
    /// Both nonzero values of UkiWaToru hold the ring back, while the count still goes up.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Once_the_ring_is_taken_the_presses_only_count(int taken)
    {
        game.Record.Apply($"UkiWaToru={taken}");

        for (var press = 0; press < 3; press++)
        {
            room.UkiwaDeruButton();
        }

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(3, game.Record.Yellow.UkiwaKaisuu);
        Assert.Equal(0, game.Record.Items.UkiwaDeta);
    }

    [Fact]
    public void Three_more_presses_on_a_later_visit_let_the_ring_out_again_while_it_lies_untaken()
    {
        // Without view 3 set, YellowBack would do nothing and the count would run on to 6, so the
        // second ring would never come.
        game.Record.Yellow.YellowBasho = 3;
        for (var press = 0; press < 3; press++)
        {
            room.UkiwaDeruButton();
        }

        room.YellowBack();
        room.YellowUpPanele();
        for (var press = 0; press < 3; press++)
        {
            room.UkiwaDeruButton();
        }

        // UkiwaDeta is already 1 on the second visit and does not stop the ring; each showing
        // brings its own cover and its own flush.
        Assert.Equal(2, game.Object("YellowCaver").ShowCount);
        Assert.Equal(2, game.Store.FlushCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void The_light_reveals_the_picture_only_while_it_is_selected(int rightOn, bool reveals)
    {
        // Only the value 2 reveals the picture; 1, 3 and 4 leave the journal and RightHintMita as
        // they were.
        game.Record.Apply($"RightON={rightOn}");
        game.Record.Yellow.YellowBasho = 6;

        room.RightAteru();

        Assert.Equal(reveals ? ["show RightImage", "write RightHintMitaSave 1", "flush"] : [], game.Journal.Lines);
        Assert.Equal(reveals ? 1 : 0, game.Record.Items.RightHintMita);
        Assert.Equal(6, game.Record.Yellow.YellowBasho);
    }

    [Fact]
    public void The_shape_wheels_click_with_clip_zero()
    {
        room.YellowOto();

        Assert.Equal([0], game.Sounds[room].Played);
    }
}
