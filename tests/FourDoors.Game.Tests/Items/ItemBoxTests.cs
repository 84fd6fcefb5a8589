/*
 * Checks the five item slots and the close-up layer through one ItemScript bound to the harness.
 * An item flag of 1 means held, 2 selected and 3 enlarged; any other value is treated as not held
 * and is skipped. A first tap takes an item from 1 to 2, a second from 2 to 3, and ItemCloseButton
 * brings it back to 1 while clearing what was set inside the close-up. A slot's strip shows the
 * item by its y position, and x is -110 only while the item is selected.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Items;

public sealed class ItemBoxTests
{
    /// <summary>The close-up views in the order the layer hides them.</summary>
    private static readonly string[] CloseUps =
    [
        "UpCupToru", "UpMaruToru01", "UpMaruToru03", "UpMaruToru04", "UpDekoToru01", "UpDekoToru02",
        "UpDekoToru03", "UpHasigoToru01", "UpHasigoToru02", "UpUkiWaToru01", "UpUkiWaToru02", "UpUkiWaToru03",
        "UpUkiWaToru04", "UpUkiWaToru05", "UpUkiWaToru06", "UpUkiWaToru07", "UpSenToru01", "UpForkToru01",
        "UpForkToru02", "UpButtonToru01", "UpRightToru01", "UpRightToru02", "UpRightToru03", "UpCupseleToru01",
        "EndButtonToru01", "EndButtonToru02",
    ];

    private readonly Harness game = new();
    private readonly ItemScript box;

    public ItemBoxTests() => box = game.BindAll<ItemScript>();

    /// <summary>
    /// Each row gives the flag, its slot, the strip's y and the first view when enlarged. The y
    /// values go in steps of 110 over all slots together. The dry and the wet swollen ring share
    /// 1100, so only their views differ.
    /// </summary>
    public static TheoryData<string, int, int, string> Items => new()
    {
        { "CupToru", 1, 1210, "UpCupToru" },
        { "RightToru", 1, 1320, "UpRightToru01" },
        { "RightON", 1, 1430, "UpRightToru03" },
        { "CupseleToru", 1, 1540, "UpCupseleToru01" },
        { "EndButtonToru", 1, 1650, "EndButtonToru01" },
        { "MaruToru", 2, 0, "UpMaruToru01" },
        { "SenToru", 2, 770, "UpSenToru01" },
        { "DekoToru", 3, 110, "UpDekoToru01" },
        { "ButtonToru", 3, 220, "UpButtonToru01" },
        { "UkiWaToru", 3, 880, "UpUkiWaToru01" },
        { "UkiwaHirogeru", 3, 990, "UpUkiWaToru02" },
        { "UkiwaFukurumu", 3, 1100, "UpUkiWaToru03" },
        { "UkiwaFukurumuWet", 3, 1100, "UpUkiWaToru05" },
        { "ForkToru", 4, 550, "UpForkToru01" },
        { "BeenToru", 4, 660, "UpForkToru02" },
        { "HasigoToru", 5, 330, "UpHasigoToru01" },
        { "HasigoNobasu", 5, 440, "UpHasigoToru02" },
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Tapping_a_slot_with_nothing_held_changes_nothing(int slot)
    {
        // Items not taken, used up, or holding a value the box does not know.
        game.Record.Apply("CupToru=4,MaruToru=4,SenToru=5,DekoToru=4,ForkToru=4,BeenToru=9,HasigoToru=4");
        // Copies every item variable, so a change in a field no one thought to name is caught too.
        var before = game.Record.Snapshot();

        box.Run($"OnClickItem0{slot}");

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(before, game.Record.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void First_tap_selects_second_tap_enlarges_into_the_first_close_up(string flag, int slot, int y, string closeUp)
    {
        // Shows every view beforehand, so a view hidden at the end was hidden by the tap and not
        // merely never shown.
        foreach (var view in CloseUps)
        {
            game.Object(view).Show();
        }

        game.Record.Apply($"{flag}=1");
        var strip = game.Rect($"ItemBox0{slot}");

        // Selecting keeps y and moves the strip to x -110.
        box.Run($"OnClickItem0{slot}");
        Assert.Equal(2, game.Record.Value(flag));
        Assert.Equal((-110, y), strip.Position);

        // Enlarging moves the strip back to x 0, opens the back button and hides the menu button.
        box.Run($"OnClickItem0{slot}");
        Assert.Equal(3, game.Record.Value(flag));
        Assert.Equal((0, y), strip.Position);
        Assert.True(game.Object("ItemUpBackButton").IsShown);
        Assert.False(game.Object("MenuButton").IsShown);
        // The item's first view must be the only one left of the whole list.
        Assert.Equal([closeUp], CloseUps.Where(v => game.Object(v).IsShown));
    }

    [Fact]
    public void Enlarging_opens_the_backdrop_hides_every_view_in_order_then_shows_the_item()
    {
        game.Record.Apply("CupToru=2");

        box.OnClickItem01();

        // The item's own view is among those hidden, so showing it must come after the hiding pass
        // or the close-up would be empty.
        Assert.Equal(
            ["show ItemUpBackButton", .. CloseUps.Select(v => $"hide {v}"), "move ItemBox01 0 1210", "show UpCupToru", "hide MenuButton"],
            game.Journal.Lines);
    }

    [Fact]
    public void Tapping_another_slot_puts_the_selected_item_back_first()
    {
        game.Record.Apply("CupToru=1,ForkToru=2");

        box.OnClickItem01();

        // The fork's strip returns to x 0 before the cup's moves out, so two slots are never shown
        // selected at once.
        Assert.Equal(["move ItemBox04 0 550", "move ItemBox01 -110 1210"], game.Journal.Lines);
        Assert.Equal((2, 1), (game.Record.Items.CupToru, game.Record.Items.ForkToru));
    }

    [Fact]
    public void Tapping_an_enlarged_item_again_does_nothing()
    {
        // Starts selected, so the first tap enlarges it and the second finds it at 3, where a tap
        // has no effect.
        game.Record.Apply("CupToru=2");
        box.OnClickItem01();
        game.Journal.Clear();

        box.OnClickItem01();

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(3, game.Record.Items.CupToru);
    }

    [Fact]
    public void An_item_selected_while_a_close_up_is_open_goes_back_to_idle_when_it_closes()
    {
        // Slot 2 can be tapped while the cup is enlarged: the cup keeps 3 and the circle becomes
        // 2, so closing has to reset both states.
        game.Record.Apply("CupToru=2,MaruToru=1");
        box.OnClickItem01();
        box.OnClickItem02();
        Assert.Equal((3, 2), (game.Record.Items.CupToru, game.Record.Items.MaruToru));

        box.ItemCloseButton();

        Assert.Equal((1, 1), (game.Record.Items.CupToru, game.Record.Items.MaruToru));
        Assert.Equal((0, 1210), game.Rect("ItemBox01").Position);
        // For the circle the resting position is (0, 0), because its own y is 0.
        Assert.Equal((0, 0), game.Rect("ItemBox02").Position);
    }

    [Fact]
    public void Box_wide_passes_visit_the_items_in_their_fixed_order_and_skip_unheld_ones()
    {
        // The flags are given in reverse slot order, so the moves from ItemBox01 to ItemBox05
        // cannot simply follow the setup. In slot 1 the cup at 4 and the capsule at 7 are passed
        // over, which leaves the lit light at 1430.
        game.Record.Apply(
            "HasigoNobasu=1,ForkToru=4,BeenToru=3,UkiwaFukurumuWet=1,UkiwaFukurumu=4,SenToru=2,MaruToru=4,RightON=1,CupToru=4,CupseleToru=7");

        box.ItemTotteruKa();

        Assert.Equal(
            ["move ItemBox01 0 1430", "move ItemBox02 0 770", "move ItemBox03 0 1100", "move ItemBox04 0 660", "move ItemBox05 0 440"],
            game.Journal.Lines);
        // Held, selected and enlarged items all end at 1: the stopper started at 2 and BeenToru at
        // 3. Values outside 1 to 3 are left as they were.
        Assert.Equal((1, 1, 1, 1, 1), (game.Record.Items.HasigoNobasu, game.Record.Items.BeenToru, game.Record.Items.UkiwaFukurumuWet, game.Record.Items.SenToru, game.Record.Items.RightON));
        Assert.Equal((4, 7), (game.Record.Items.ForkToru, game.Record.Items.CupseleToru));
    }

    [Fact]
    public void Putting_back_touches_only_the_selected_item()
    {
        game.Record.Apply("CupToru=1,SenToru=2,DekoToru=3");

        // Unlike ItemTotteruKa, this pass acts only on a flag of 2, so the enlarged decoration
        // stays at 3 and the held cup's strip is not moved again.
        box.ItemBoxTwokaraModosu();

        Assert.Equal(["move ItemBox02 0 770"], game.Journal.Lines);
        Assert.Equal((1, 1, 3), (game.Record.Items.CupToru, game.Record.Items.SenToru, game.Record.Items.DekoToru));
    }

    [Fact]
    public void Closing_the_close_up_hides_and_resets_everything_in_order()
    {
        game.Record.Apply("SenToru=3");

        box.ItemCloseButton();

        // The slices follow the positions in CloseUps: 0 to 3 are the cup and circle views, 4 to 6
        // the decoration views, and 7 onward the rest. Each lock's strips are reset right after
        // its views are hidden. Reordering the array therefore changes this expectation as well.
        // The stopper's strip and the menu button come last.
        Assert.Equal(
            [
                "hide ItemUpBackButton", .. CloseUps[..4].Select(v => $"hide {v}"),
                "move Maru01 0 0", "move Maru02 0 0", "move Maru03 0 0", "move Maru04 0 0",
                .. CloseUps[4..7].Select(v => $"hide {v}"),
                "move DekoRRect 0 0", "move DekoBRect 0 0", "move DekoYRect 0 0", "move DekoGRect 0 0",
                .. CloseUps[7..].Select(v => $"hide {v}"),
                "hide ItemOto01", "move ItemBox02 0 770", "show MenuButton",
            ],
            game.Journal.Lines);
        Assert.Equal(1, game.Record.Items.SenToru);
    }

    [Fact]
    public void Closing_forgets_a_half_set_code_and_turns_every_item_to_its_front()
    {
        // Fills digits, colour settings, their offsets and all four side variables. No item flag
        // is set, so the reset must not depend on an item being enlarged.
        game.Record.Apply(
            "MaruNo01=4,MaruNo02=6,MaruNo03=8,MaruNo04=0,MaruX01=-520,MaruX02=-780,MaruX03=-1040,"
            + "DekoR=1,DekoY=2,DekoG=1,DekoB=2,DekoRx=-98,DekoYx=-196,DekoGx=-98,DekoBx=-196,"
            + "RightUraOmote=1,DekoUraOmote=1,UkiwaUraOmote=1,EndButtonUraOmote=1");
        // Named one by one because the record also holds item flags, which closing must not clear
        // to 0.
        var closeUpState = new[]
        {
            "MaruNo01", "MaruNo02", "MaruNo03", "MaruNo04", "MaruX01", "MaruX02", "MaruX03", "MaruX04",
            "DekoR", "DekoY", "DekoG", "DekoB", "DekoRx", "DekoYx", "DekoGx", "DekoBx",
            "RightUraOmote", "DekoUraOmote", "UkiwaUraOmote", "EndButtonUraOmote",
        };

        box.ItemCloseButton();

        Assert.All(closeUpState, name => Assert.Equal(0, game.Record.Value(name)));
    }

    [Fact]
    public void Sound_handlers_play_their_own_clips()
    {
        box.OtoDeru();
        box.OtoDeru01();

        // Clips are recorded per script as indexes in playing order: OtoDeru plays 0 and OtoDeru01
        // plays 1.
        Assert.Equal([0, 1], game.Sounds[box].Played);
    }
}
