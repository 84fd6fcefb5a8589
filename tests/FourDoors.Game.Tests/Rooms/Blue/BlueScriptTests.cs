/*
 * Checks how the player moves through the blue room and what can be done there. BlueBasho holds
 * the position: 1 to 4 are the walls, 5 to 10 are closer views, and 0 is outside. HasigoWarter
 * picks one of three looks of the room, so most expected names depend on both values. A move shows
 * a cover or view and sets the position at once, and handlers run at the end of an animation tidy
 * up afterwards. The tests compare the exact journal, so the order of the steps is part of what
 * they protect.
 */
using FourDoors.Game.Rooms.Blue;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Blue;

public sealed class BlueScriptTests
{
    private readonly Harness game = new();
    private readonly BlueScript room;

    public BlueScriptTests() => room = game.BindAll<BlueScript>();

    /// <summary>
    /// Shortens access to the position, which lives in the shared record and not in the script.
    /// </summary>
    private int Basho
    {
        get => game.Record.Blue.BlueBasho;
        set => game.Record.Blue.BlueBasho = value;
    }

    [Theory]
    [InlineData(0, "Wno01")]
    [InlineData(1, "HAru01")]
    [InlineData(2, "WAru01")]
    public void Entering_shows_the_entrance_wall_of_the_variant(int water, string wall)
    {
        game.Record.Items.HasigoWarter = water;
        // An unrelated position shows that entering sets 1 outright instead of stepping from the
        // old value.
        Basho = 7;

        room.Blue01();

        Assert.Equal(["show BlueKuToCl", $"show {wall}", "show blueLRButton", "show blueBackButton"], game.Journal.Lines);
        Assert.Equal(1, Basho);
        Assert.Empty(game.Log.Lines);
    }

    [Theory]
    [InlineData("BlueRight", 1, 0, "Wno02", false, 2)]
    [InlineData("BlueRight", 2, 1, "HAru03", true, 3)]
    [InlineData("BlueRight", 3, 2, "WAru04", false, 4)]
    [InlineData("BlueRight", 4, 0, "Wno05", true, 1)]
    [InlineData("BlueLeft", 1, 2, "WAru02", false, 4)]
    [InlineData("BlueLeft", 2, 0, "Wno05", true, 1)]
    [InlineData("BlueLeft", 3, 1, "HAru04", false, 2)]
    [InlineData("BlueLeft", 4, 2, "WAru03", true, 3)]
    public void A_turn_covers_plays_the_view_of_the_variant_and_sets_the_back_button(
        string handler, int from, int water, string view, bool backShown, int to)
    {
        // The look gives the prefix: Wno for 0, HAru for 1, WAru for 2. The number counts the
        // turns made from wall 1 in that direction, so BlueLeft from 4 is the second turn and
        // plays 03. The back button is shown on arriving at walls 1 and 3 and hidden at 2 and 4.
        game.Record.Items.HasigoWarter = water;
        Basho = from;

        room.Run(handler);

        Assert.Equal(
            ["show BlueCaver", $"show {view}", backShown ? "show blueBackButton" : "hide blueBackButton", $"log BlueBasho----{to}"],
            game.Journal.Lines);
        Assert.Equal(to, Basho);
    }

    [Theory]
    [InlineData("BlueRight", "Wno02,Wno03,Wno04,Wno05", "2,3,4,1")]
    [InlineData("BlueLeft", "Wno02,Wno03,Wno04,Wno05", "4,3,2,1")]
    public void Four_turns_go_round_the_room(string handler, string views, string positions)
    {
        room.Blue01();
        // Entering also shows a view starting with W, which would otherwise be counted as a turn.
        game.Journal.Clear();
        for (var i = 0; i < 4; i++)
        {
            room.Run(handler);
        }

        // Cuts off "show " to leave the bare view name.
        Assert.Equal(views.Split(','), game.Journal.Lines.Where(l => l.StartsWith("show W", StringComparison.Ordinal)).Select(l => l[5..]));
        Assert.Equal(positions.Split(',').Select(p => $"BlueBasho----{p}"), game.Log.Lines);
    }

    [Theory]
    [InlineData("BlueRight", 5)]
    [InlineData("BlueLeft", 10)]
    [InlineData("BlueRight", 0)]
    public void A_turn_from_a_close_up_only_covers_and_logs(string handler, int from)
    {
        Basho = from;

        room.Run(handler);

        // There is no turn for these positions, so no view plays, yet the cover is still shown and
        // the unchanged position logged.
        Assert.Equal(["show BlueCaver", $"log BlueBasho----{from}"], game.Journal.Lines);
        Assert.Equal(from, Basho);
    }

    [Fact]
    public void After_the_ladder_is_placed_the_next_turn_uses_the_ladder_views()
    {
        game.Record.Items.HasigoNobasu = 2;
        // The ladder is used at close view 5, where turning is not possible, so the player has to
        // go back to wall 3 first.
        Basho = 5;
        room.HasigoButton();
        room.BlueBack();
        game.Journal.Clear();

        room.BlueRight();

        // Placing the ladder set HasigoWarter to 1, so the turn from 3 takes the HAru view without
        // the room being entered again.
        Assert.Contains("show HAru04", game.Journal.Lines);
    }

    [Theory]
    [InlineData(0, "blueObject04")]
    [InlineData(1, "blueObject05")]
    [InlineData(2, "blueObject06")]
    public void The_end_of_a_turn_swaps_the_walls_and_uncovers(int water, string reached)
    {
        game.Record.Items.HasigoWarter = water;
        // The turn has already set the new position when its animation starts, so this handler
        // must leave it as it is.
        Basho = 3;

        room.BlueAniFalse();

        Assert.Equal(
            ["hide blueObject01", "hide blueObject02", "hide blueObject03", $"show {reached}", "hide blueObject07", "show BlueHaToCl", "hide BlueCaver"],
            game.Journal.Lines);
        Assert.Equal(3, Basho);
    }

    [Theory]
    [InlineData(1, "", "show BlueKuToCl,hide Wno01,hide HAru01,hide WAru01,hide blueLRButton,hide blueBackButton", 0)]
    [InlineData(3, "HasigoWarter=1", "show BlueHaToCl,show blueObject01,hide blueLRButton", 5)]
    [InlineData(3, "HasigoWarter=2", "show BlueHaToCl,show blueObject011,hide blueLRButton", 5)]
    [InlineData(5, "HasigoWarter=0", "show BlueHaToCl,hide blueObject01,hide blueObject011,show blueObject02,show blueLRButton", 3)]
    [InlineData(5, "HasigoWarter=1", "show BlueHaToCl,hide blueObject01,hide blueObject011,show blueObject03,show blueLRButton", 3)]
    [InlineData(5, "HasigoWarter=2", "show BlueHaToCl,hide blueObject01,hide blueObject011,show blueObject04,show blueLRButton", 3)]
    [InlineData(6, "HasigoWarter=1", "show BlueHaToCl,hide blueObject06,hide blueObject07", 5)]
    [InlineData(6, "HasigoWarter=2", "show BlueHaToCl,hide blueObject06,hide blueObject07,show blueObject011,hide blueObject01", 5)]
    [InlineData(7, "", "show BlueHaToCl,show blueLRButton,hide blueUnder01", 3)]
    [InlineData(8, "", "show BlueHaToCl,hide blueUnder02,hide blueUnder022", 7)]
    [InlineData(9, "SenToru=3", "show BlueHaToCl,hide blueUnder03,hide blueUnder04", 8)]
    [InlineData(9, "SenToru=4", "show BlueHaToCl,hide blueUnder03,hide blueUnder04,show blueUnder022", 8)]
    [InlineData(2, "", "", 2)]
    [InlineData(4, "", "", 4)]
    [InlineData(10, "", "", 10)]
    [InlineData(0, "", "", 0)]
    public void Going_back_runs_the_row_of_the_position_and_always_logs(int from, string flags, string steps, int to)
    {
        // An empty flags text leaves the record at its starting zeros.
        game.Record.Apply(flags);
        Basho = from;

        room.BlueBack();

        // Positions without a row, such as 2 or 10, give only the log line. Positions 3 and 5 lead
        // to each other, and going back from 1 hides the room's controls and gives 0. Where the
        // flags matter they choose the picture: from 9 with SenToru=4, blueUnder022 is shown as
        // well.
        Assert.Equal([.. Lines(steps), $"log BlueBasho----{to}"], game.Journal.Lines);
        Assert.Equal(to, Basho);
    }

    [Theory]
    [InlineData("ForkKey01", "HasigoWarter=1", "show BlueHaToCl,show blueObject06", 6)]
    [InlineData("ForkKey01", "HasigoWarter=2", "show BlueHaToCl,show blueObject07", 6)]
    [InlineData("UnderButton", "", "show BlueHaToCl,hide blueLRButton,show blueUnder01", 7)]
    [InlineData("UnderButton02", "SenToru=3", "show BlueHaToCl,show blueUnder02", 8)]
    [InlineData("UnderButton02", "SenToru=4", "show BlueHaToCl,show blueUnder022", 8)]
    [InlineData("UnderButton03", "SenToru=0", "show BlueHaToCl,show blueUnder03", 9)]
    [InlineData("UnderButton03", "SenToru=4", "show BlueHaToCl,show blueUnder04", 9)]
    [InlineData("UnderButton03", "SenToru=5", "show BlueHaToCl", 9)]
    public void Opening_a_closer_view_sets_its_place_whatever_the_old_one_and_logs_nothing(string handler, string flags, string steps, int to)
    {
        game.Record.Apply(flags);
        // Wall 2 is not where these views are opened from, which shows that the handlers set their
        // place without checking the old one.
        Basho = 2;

        room.Run(handler);

        Assert.Equal(Lines(steps), game.Journal.Lines);
        // The place changes even when no picture fits the flag: SenToru=5 shows no view but still
        // gives 9.
        Assert.Equal(to, Basho);
    }

    [Fact]
    public void Placing_the_selected_extended_ladder_saves_it_used_and_empties_its_slot()
    {
        game.Record.Items.HasigoNobasu = 2;
        Basho = 5;

        room.HasigoButton();

        // The screen is updated first, then both keys are written and flushed together, so the
        // store does not hold a placed ladder that is also still in the slot.
        Assert.Equal(
            ["show blueObject01", "hide blueObject02", "move BlueItemBox05 110 0", "write HasigoWarterSave 1", "write HasigoNobasuSave 4", "flush"],
            game.Journal.Lines);
        Assert.Equal(1, game.Record.Items.HasigoWarter);
        Assert.Equal(4, game.Record.Items.HasigoNobasu);
        // The player stays at the close view, from where BlueBack leads to wall 3.
        Assert.Equal(5, Basho);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_ladder_not_selected_does_nothing(int nobasu)
    {
        // Only 2, selected, places the ladder. With 4 it is already used, so a second press cannot
        // place it again.
        game.Record.Items.HasigoNobasu = nobasu;

        room.HasigoButton();

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(0, game.Record.Items.HasigoWarter);
    }

    [Theory]
    [InlineData("UkiwaFukurumu=2", true)]
    [InlineData("UkiwaFukurumu=4,UkiwaFukurumuWet=2", true)]
    [InlineData("UkiwaFukurumu=2,CupseleToru=1", false)]
    [InlineData("UkiwaFukurumuWet=2,CupseleToru=4", false)]
    public void The_selected_swollen_ring_floats_saved_as_held_and_kept_selected(string flags, bool capsuleRises)
    {
        game.Record.Apply(flags);
        Basho = 3;

        room.UnderWaterButton();

        // The same two keys are written whether the ring was dry or already wet, so a repeated
        // float needs no case of its own.
        Assert.Equal(
            ["show BlueHaToCl", "show blueFlortAni", "write UkiwaFukurumuWetSave 1", "write UkiwaFukurumuSave 4", "flush"],
            game.Journal.Lines);
        // Memory and store differ on purpose: the ring stays selected at 2 for this session, while
        // the store gets 1, held but not selected.
        Assert.Equal(2, game.Record.Items.UkiwaFukurumuWet);
        Assert.Equal(4, game.Record.Items.UkiwaFukurumu);
        Assert.Equal(1, game.Store.Durable["UkiwaFukurumuWetSave"]);
        Assert.Equal(10, Basho);
        // The capsule is queued only while CupseleToru is 0; once it is taken, the ring floats
        // alone.
        Assert.Equal(capsuleRises ? ["CupceleDeru@3.8"] : [], game.Pending);
    }

    [Theory]
    [InlineData("")]
    [InlineData("UkiwaFukurumu=1")]
    [InlineData("UkiwaFukurumuWet=1")]
    [InlineData("UkiwaFukurumu=3")]
    public void Without_the_ring_selected_the_player_looks_into_the_water(string flags)
    {
        game.Record.Apply(flags);
        Basho = 3;

        room.UnderWaterButton();

        // This is the other branch of the same button. A ring that is merely held, at 1, does not
        // float, and the look is saved at once.
        Assert.Equal(
            ["show BlueHaToCl", "show BlueCaver", "show BlueOto01", "show Buble01", "write LookInWaterSave 1", "flush"],
            game.Journal.Lines);
        Assert.Equal(1, game.Record.Items.LookInWater);
        Assert.Equal(10, Basho);
        Assert.Empty(game.Pending);
    }

    [Fact]
    public void The_look_into_the_water_ends_back_at_wall_3_uncovered()
    {
        // The look runs in three steps, the last two called by animations. The position is 10
        // throughout and only the final step returns it to 3.
        room.UnderWaterButton();
        room.BubleAni();
        room.MizuDeru();

        Assert.Equal(3, Basho);
        Assert.False(game.Object("BlueCaver").IsShown);
        Assert.False(game.Object("BlueOto01").IsShown);
        Assert.False(game.Object("Buble01").IsShown);
        Assert.False(game.Object("Buble02").IsShown);
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void The_float_ends_with_the_wet_ring_held_and_the_capsule_still_rises_later()
    {
        game.Record.Items.UkiwaFukurumu = 2;
        room.UnderWaterButton();
        // Stops 0.8 seconds short of the capsule's 3.8, so the float ends while the capsule is
        // still waiting.
        game.Advance(3.0);
        game.Journal.Clear();

        room.FloatBack();

        // No write is expected: the store already holds 1, and now the flag in memory drops from 2
        // to the same value.
        Assert.Equal(
            ["show BlueHaToCl", "hide CupselAni01", "hide CupselAni02", "hide blueFlortAni", "move BlueItemBox05 0 1100"],
            game.Journal.Lines);
        Assert.Equal(1, game.Record.Items.UkiwaFukurumuWet);
        Assert.Equal(3, Basho);
        Assert.Equal(1, game.Store.Durable["UkiwaFukurumuWetSave"]);

        game.Journal.Clear();
        // FloatBack hid the capsule but did not cancel the delay, so it is shown once 3.0 + 0.8
        // seconds have passed.
        game.Advance(0.8);
        Assert.Equal(["show CupselAni01", "show CupselAni02"], game.Journal.Lines);
    }

    [Fact]
    public void The_small_handlers_do_only_their_one_thing()
    {
        room.CToGrayToC();
        room.BlueOtoDeru();

        Assert.Equal(["show BlueHaToCl", "sound BlueScript#1 0"], game.Journal.Lines);
    }

    /// <summary>
    /// Dropping empty entries turns an empty text into no lines instead of one blank line.
    /// </summary>
    private static string[] Lines(string steps) => steps.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
