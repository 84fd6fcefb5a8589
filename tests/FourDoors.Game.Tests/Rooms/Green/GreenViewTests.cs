/*
 * Walks through the green room's views and checks what is shown on the way in and out. GreenBasho
 * holds the place (1 entrance, 2 right wall, 3 left area), while GreenBashoRight and
 * GreenBashoLeft hold the step within the last two. Forward handlers move these numbers and show
 * views; GreenBack reads them to decide what to hide, where to return and which stored taps to
 * empty. Some tests walk to a place through the handlers, others write the position straight into
 * the record.
 */
using FourDoors.Game.Rooms.Green;
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Green;

public sealed class GreenViewTests
{
    private readonly Harness game = new();
    private readonly GreenScript room;

    public GreenViewTests() => room = game.BindAll<GreenScript>();

    private GreenState Green => game.Record.Green;

    private ItemState Flags => game.Record.Items;

    private bool Shown(string name) => game.Object(name).IsShown;

    /// <summary>A close-up button's own instance: its view is its GreenObject01.</summary>
    private GreenScript ScoopUpTo(string view) =>
        game.Bind<GreenScript>(new Dictionary<string, string> { ["GreenObject01"] = view, ["GreenHaToCl"] = "GreenHaToCl" });

    /// <summary>
    /// The last row shows that DekoToru 4 hides the decoration just as 1 does, so the check is for
    /// 0 and not for one particular taken value.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "GreenObject01", true)]
    [InlineData(1, 0, "GreenObject02", true)]
    [InlineData(1, 1, "GreenObject02", false)]
    [InlineData(0, 4, "GreenObject01", false)]
    public void Entering_shows_the_entrance_as_the_left_side_stands_and_the_decoration_until_taken(
        int hidariAku, int dekoToru, string entrance, bool decoration)
    {
        Flags.HidariAku = hidariAku;
        Flags.DekoToru = dekoToru;

        room.GreenIn01();

        Assert.True(Shown("GreenKuToCl"));
        Assert.True(Shown("GreenBackButton"));
        Assert.True(Shown(entrance));
        // The other entrance view must stay hidden, so HidariAku picks one of the two and never
        // both.
        Assert.False(Shown(entrance == "GreenObject01" ? "GreenObject02" : "GreenObject01"));
        Assert.Equal(decoration, Shown("DekoButton"));
        Assert.Equal(1, Green.GreenBasho);
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void The_hole_bends_left_left_right_left_right_right_and_ends_at_step_seven()
    {
        room.GreenIn01();
        room.GreenRight();
        room.RightAna01();
        // Clears the journal but not game.Log, which is why the log check below still begins with
        // the lines of GreenRight and RightAna01.
        game.Journal.Clear();

        var bends = new List<string>();
        // Six calls take the step from 1 to 7 with a bend each. The seventh finds step 7, shows no
        // bend and logs 7 again, hence six bends but two closing log lines with 7.
        for (var i = 0; i < 7; i++)
        {
            room.RightAna02();
            bends.AddRange(game.Journal.Lines.Where(l => l.StartsWith("show GreenAni", StringComparison.Ordinal)));
            game.Journal.Clear();
        }

        Assert.Equal(
            ["show GreenAniL", "show GreenAniL", "show GreenAniR", "show GreenAniL", "show GreenAniR", "show GreenAniR"], bends);
        Assert.Equal(
            ["GreenBasho----2", "GreenBashoRight----1", "GreenBashoRight----2", "GreenBashoRight----3", "GreenBashoRight----4",
             "GreenBashoRight----5", "GreenBashoRight----6", "GreenBashoRight----7", "GreenBashoRight----7"],
            game.Log.Lines);
        Assert.True(Shown("GreenObject05"));
        Assert.Equal(7, Green.GreenBashoRight);
    }

    /// <summary>
    /// The picture depends on the step and is not a plain toggle: steps 4 and 5 both show
    /// GreenObject04to2. Step 6 has no row here because it leads out to step 7, which the full walk
    /// covers.
    /// </summary>
    [Theory]
    [InlineData(1, "show GreenAniL", "show GreenObject04to1", "hide GreenObject04to2")]
    [InlineData(2, "show GreenAniL", "show GreenObject04to2", "hide GreenObject04to1")]
    [InlineData(3, "show GreenAniR", "show GreenObject04to1", "hide GreenObject04to2")]
    [InlineData(4, "show GreenAniL", "show GreenObject04to2", "hide GreenObject04to1")]
    [InlineData(5, "show GreenAniR", "show GreenObject04to2", "hide GreenObject04to1")]
    public void Each_step_through_the_hole_bends_and_swaps_the_picture(int step, string bend, string shown, string hidden)
    {
        Green.GreenBashoRight = step;

        room.RightAna02();

        Assert.Equal([bend, shown, hidden, $"log GreenBashoRight----{step + 1}"], game.Journal.Lines);
    }

    /// <summary>
    /// Step 0 lies before the hole, 7 and 8 beyond it. There the handler logs the step as it
    /// stands, without adding one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(8)]
    public void Walking_on_outside_the_hole_changes_nothing_but_logs(int step)
    {
        Green.GreenBashoRight = step;

        room.RightAna02();

        Assert.Equal([$"log GreenBashoRight----{step}"], game.Journal.Lines);
    }

    [Fact]
    public void With_the_maze_solved_the_hole_is_passed_at_once_and_one_back_returns_to_the_right_wall()
    {
        Flags.LRMeiroOwaru = 1;
        room.GreenIn01();
        room.GreenRight();

        // With LRMeiroOwaru at 1 this single call goes to step 7 instead of step 1, skipping the
        // bends.
        room.RightAna01();

        Assert.True(Shown("GreenObject05"));
        Assert.False(Shown("GreenObject04to1"));
        Assert.Equal("GreenBashoRight----7", game.Log.Lines[^1]);

        // From step 7 back drops straight to 0 and not to 6, so the hole is not walked in reverse.
        room.GreenBack();

        Assert.Equal((2, 0), (Green.GreenBasho, Green.GreenBashoRight));
        Assert.False(Shown("GreenObject05"));
        Assert.True(Shown("GreenObject03"));
        Assert.True(Shown("GreenAniL"));
    }

    [Fact]
    public void The_window_and_its_closer_looks_are_two_steps_in_and_two_back_emptying_the_button_taps()
    {
        Flags.LRMeiroOwaru = 1;
        room.GreenIn01();
        room.GreenRight();
        room.RightAna01();
        // These instances share one record with room, so their steps move the position that
        // room.GreenBack reads. Each holds its view in the GreenObject01 slot, while room has the
        // same objects under their own names and can hide them.
        var window = ScoopUpTo("GreenObject06");
        var moon = ScoopUpTo("GreenObject09");
        var spider = ScoopUpTo("GreenObject10");

        window.KumoMadoScoopUp();
        Assert.Equal("GreenBashoRight----8", game.Log.Lines[^1]);
        moon.KumoMadoScoopUp02();
        Assert.Equal(9, Green.GreenBashoRight);
        Assert.True(Shown("GreenObject06") && Shown("GreenObject09"));
        Assert.Equal(1, game.Store.Durable["LookMoonSave"]);

        // Planted to find the step that empties the taps: they survive going back from 9 to 8 and
        // are gone after going from 8 to 7.
        Green.LongMaru = "MML";
        room.GreenBack();
        Assert.False(Shown("GreenObject09"));
        Assert.True(Shown("GreenHaToClDark"));
        Assert.Equal((8, "MML"), (Green.GreenBashoRight, Green.LongMaru));

        spider.KumoMadoScoopUp03();
        Assert.Equal(1, game.Store.Durable["LookSpayderSave"]);
        Assert.Equal((1, 1), (Flags.LookMoon, Flags.LookSpayder));
        room.GreenBack();
        room.GreenBack();

        Assert.Equal((7, ""), (Green.GreenBashoRight, Green.LongMaru));
        Assert.False(Shown("GreenObject06") || Shown("GreenObject10"));
        // The two closer looks and the three backs add no log lines; these come from GreenRight,
        // RightAna01 and the window.
        Assert.Equal(["GreenBasho----2", "GreenBashoRight----7", "GreenBashoRight----8"], game.Log.Lines);
    }

    [Fact]
    public void A_look_writes_its_key_and_flushes_after_showing_its_view()
    {
        // Puts the position at the window, the step from which a closer look is taken.
        Green.GreenBashoRight = 8;

        ScoopUpTo("GreenObject10").KumoMadoScoopUp03();

        Assert.Equal(["show GreenHaToCl", "show GreenObject10", "write LookSpayderSave 1", "flush"], game.Journal.Lines);
    }

    [Fact]
    public void Backing_out_of_the_left_area_takes_four_steps_emptying_the_circles_then_the_maze()
    {
        Flags.HidariAku = 1;
        Flags.LRMeiroOwaru = 1;
        Flags.UkiwaTukeru = 1;
        room.GreenIn01();
        // These four calls raise GreenBashoLeft from 0 to 4. The maze counts as solved, so one
        // right tap is enough to pass it.
        room.GreenLeft00();
        room.GreenLeft02();
        room.GreenLeft03Right();
        room.LeftMaruButtonUp();
        Assert.True(Shown("UkiwaHose") && Shown("Ukiwa00"));
        // Planted to see which step empties which text: DaiShouEn goes on the step from 4 to 3,
        // while LRMeiro outlives that step and is empty once the position is 1.
        Green.DaiShouEn = "sB";
        Green.LRMeiro = "RL";

        room.GreenBack();
        Assert.Equal((3, "", "RL"), (Green.GreenBashoLeft, Green.DaiShouEn, Green.LRMeiro));
        Assert.False(Shown("GreenObject17") || Shown("UkiwaHose"));
        Assert.True(Shown("Ukiwa00"));
        room.GreenBack();
        Assert.False(Shown("GreenObject15") || Shown("Ukiwa00"));
        room.GreenBack();
        Assert.Equal((1, ""), (Green.GreenBashoLeft, Green.LRMeiro));
        room.GreenBack();

        Assert.Equal((1, 0), (Green.GreenBasho, Green.GreenBashoLeft));
        Assert.True(Shown("GreenObject02"));
        Assert.False(Shown("GreenObject12") || Shown("GreenObject14"));
        Assert.Equal(["GreenBashoLeft----1", "GreenBashoLeft----2"], game.Log.Lines);
    }

    /// <summary>
    /// UkiwaTukeru 4 is what the machine writes when it takes the ring, and it counts as not
    /// attached. A check for any value but 0 would wrongly show the ring in the second row.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void Stepping_back_from_a_close_up_past_the_maze_shows_the_ring_only_while_attached(int ukiwaTukeru, bool ring)
    {
        Flags.UkiwaTukeru = ukiwaTukeru;
        // Starts the ring in the opposite state to the expected one, so a handler that left it
        // untouched would fail in every row.
        game.Object("Ukiwa00").IsShown = !ring;
        Green.GreenBasho = 3;
        Green.GreenBashoLeft = 4;

        room.GreenBack();

        Assert.Equal(ring, Shown("Ukiwa00"));
    }

    /// <summary>
    /// In the first row the ladder stays hidden although HasigoToru is 0, because a closed panel
    /// does not reveal it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "GreenObject16", false)]
    [InlineData(1, 0, "GreenObject16to2", true)]
    [InlineData(1, 1, "GreenObject16to2", false)]
    public void The_panel_shows_closed_or_open_with_the_ladder_until_taken(int hPanele, int hasigoToru, string view, bool ladder)
    {
        Flags.HPanele = hPanele;
        Flags.HasigoToru = hasigoToru;

        room.LeftPanelUp();

        Assert.True(Shown(view));
        Assert.Equal(ladder, Shown("HasigoButton"));
        Assert.Equal(4, Green.GreenBashoLeft);
    }

    [Fact]
    public void Stepping_back_from_the_right_wall_opens_the_entrance_if_the_left_side_opened_meanwhile()
    {
        room.GreenIn01();
        room.GreenRight();
        // Changed while standing at the right wall, so back has to read the flag again; bringing
        // back the entrance view it came from would show the closed side.
        Flags.HidariAku = 1;

        room.GreenBack();

        Assert.False(Shown("GreenObject01") || Shown("GreenObject03"));
        Assert.True(Shown("GreenObject02"));
        Assert.Equal(1, Green.GreenBasho);

        room.GreenBack();

        Assert.Equal(0, Green.GreenBasho);
        Assert.False(Shown("GreenObject02") || Shown("GreenBackButton") || Shown("DekoButton"));
        // Two shows over the whole visit, one of them on entering; the steps to and from the right
        // wall must not add more than the second.
        Assert.Equal(2, game.Object("GreenKuToCl").ShowCount);
    }

    /// <summary>
    /// Place 0 is outside the room, place 3 with left step 0 has no step to undo, and 4 matches no
    /// place. The empty journal also rules out a stray show or log.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 0, 0)]
    public void Back_in_a_place_no_row_names_does_nothing(int basho, int right, int left)
    {
        Green.GreenBasho = basho;
        Green.GreenBashoRight = right;
        Green.GreenBashoLeft = left;

        room.GreenBack();

        Assert.Empty(game.Journal.Lines);
        Assert.Equal((basho, right, left), (Green.GreenBasho, Green.GreenBashoRight, Green.GreenBashoLeft));
    }

    [Fact]
    public void The_blackout_hides_itself_and_the_room_sound_is_clip_zero()
    {
        room.GreenAntenFalse();
        room.GreenOto();

        // Looks at the first line only, since the sound handler runs before the journal is read.
        Assert.Equal("hide GreenAnten01", game.Journal.Lines[0]);
        Assert.Equal([0], game.Sounds[room].Played);
    }
}
