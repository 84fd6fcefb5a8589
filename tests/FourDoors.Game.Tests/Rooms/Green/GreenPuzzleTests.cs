/*
 * Plays the green room's puzzles through GreenScript's handlers: four digit panels, the long and
 * circle buttons, the left-right maze and the big and small circles that swell the ring. A test
 * sets the flags a puzzle depends on, taps an answer, then reads the shared game record, the
 * journal of effects and the queue of timed calls. Advancing the harness clock runs those calls,
 * and the tests call the animation-end handlers themselves. xUnit builds a new instance for each
 * test case, so record and journal start fresh.
 */
using FourDoors.Game.Rooms.Green;
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Green;

public sealed class GreenPuzzleTests
{
    private readonly Harness game = new();
    /// <summary>
    /// Bound to the scene's objects under their own names. Tests that need a slot to point at
    /// another object bind a second instance, which works on the same record.
    /// </summary>
    private readonly GreenScript room;

    public GreenPuzzleTests() => room = game.BindAll<GreenScript>();

    private GreenState Green => game.Record.Green;

    private ItemState Flags => game.Record.Items;

    private bool Shown(string name) => game.Object(name).IsShown;

    /// <summary>
    /// Runs one handler per letter: a letter equal to first calls onFirst and any other calls
    /// onSecond, so a mistyped letter counts as a tap on the second button instead of failing. With
    /// 'L' as first, "LMM" is one long tap and two circle taps.
    /// </summary>
    private void Tap(string letters, Action onFirst, char first, Action onSecond)
    {
        foreach (var letter in letters)
        {
            (letter == first ? onFirst : onSecond)();
        }
    }

    /// <summary>
    /// The arguments are tap counts, not target digits. Panels keep their place between calls, so
    /// counts add up modulo ten: 6 taps from zero give digit 6, and 10 more leave it at 6.
    /// </summary>
    private void SetPanels(int a, int b, int c, int d)
    {
        Tap(new string('1', a), room.PaneNo01, '1', room.PaneNo01);
        Tap(new string('2', b), room.PaneNo02, '2', room.PaneNo02);
        Tap(new string('3', c), room.PaneNo03, '3', room.PaneNo03);
        Tap(new string('4', d), room.PaneNo04, '4', room.PaneNo04);
    }

    [Fact]
    public void Ten_taps_bring_a_panel_round_to_zero_through_digit_seven_at_minus_700()
    {
        var positions = new List<(int, int)>();
        for (var i = 0; i < 10; i++)
        {
            room.PaneNo03();
            positions.Add(game.Rect("PA3").Position);
        }

        // Index 6 is the seventh tap. Each tap moves the strip by -100, and the tenth lands on 0
        // instead of -1000.
        Assert.Equal(-700, positions[6].Item1);
        Assert.Equal([.. Enumerable.Range(1, 9).Select(d => (-100 * d, 0)), (0, 0)], positions);
        Assert.Equal((0, 0), (Green.pane03, Green.paneX03));
    }

    [Fact]
    public void The_panels_open_on_6517_only_after_both_looks_and_then_only_when_a_tap_makes_it_again()
    {
        SetPanels(6, 5, 1, 7);
        Assert.Equal(0, Flags.HPanele);

        // Writing the flags judges nothing by itself; the digits already stand at 6517, yet the
        // panels wait for a tap.
        Flags.LookMoon = 1;
        Flags.LookSpayder = 1;
        Assert.Equal(0, Flags.HPanele);

        game.Journal.Clear();
        // A full turn of the first panel leaves 6 and comes back to it on the tenth tap, while 5,
        // 1 and 7 stay put, so that tap makes the match.
        SetPanels(10, 0, 0, 0);

        Assert.Equal(1, Flags.HPanele);
        Assert.Equal(["show GreenCaver", "write HPaneleSave 1", "flush"], game.Journal.Lines.TakeLast(3));
        Assert.Equal(["PaneOpen@0.8"], game.Pending);

        game.Advance(0.8);

        Assert.False(Shown("GreenCaver"));
        Assert.True(Shown("GreenObject16to2") && Shown("HasigoButton"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void One_look_is_not_enough_for_the_panels(int moon, int spider)
    {
        Flags.LookMoon = moon;
        Flags.LookSpayder = spider;

        SetPanels(6, 5, 1, 7);

        Assert.Equal(0, Flags.HPanele);
        Assert.Empty(game.Pending);
    }

    [Fact]
    public void The_panel_opening_shows_the_ladder_even_if_taken_and_matching_again_repeats_it()
    {
        Flags.LookMoon = Flags.LookSpayder = 1;
        Flags.HasigoToru = 1;
        SetPanels(6, 5, 1, 7);
        game.Advance(0.8);
        Assert.True(Shown("HasigoButton"));

        // Ten more taps bring the fourth panel back to 7. The clock already stands at 0.8, so the
        // new call is due at 0.8 + 0.8 = 1.6.
        SetPanels(0, 0, 0, 10);

        Assert.Equal(["PaneOpen@1.6"], game.Pending);
        Assert.True(Shown("GreenCaver"));
    }

    [Fact]
    public void The_buttons_open_the_left_side_on_the_last_circle_of_L_M_M_L_M_L_M_once_the_bean_has_jumped()
    {
        Flags.BeenJunp = 1;
        // Here the GreenObject01 and GreenObject02 slots hold the opening and the glow instead of
        // the entrance views, so the same handlers show and hide those.
        var panel = game.Bind<GreenScript>(new Dictionary<string, string>
        {
            ["GreenObject01"] = "LeftSideOpening", ["GreenObject02"] = "PanelGlow", ["GreenCaver"] = "GreenCaver", ["GreenHaToCl"] = "GreenHaToCl",
        });

        // The last six taps must spell MMLMLM. These six give LMMLML, which fails; the circle that
        // follows pushes the leading L out of the judged part.
        Tap("LMMLML", panel.LongButtonClick, 'L', panel.MaruButtonClick);
        Assert.False(Shown("GreenCaver"));
        panel.MaruButtonClick();

        Assert.Equal("LMMLMLM", Green.LongMaru);
        Assert.True(Shown("PanelGlow") && Shown("GreenCaver"));
        Assert.Equal(["LMOwari@2.5"], game.Pending);

        game.Advance(2.5);
        Assert.True(Shown("LeftSideOpening"));
        Assert.Equal(1, game.Store.Durable["HidariAkuSave"]);

        panel.AniFalse();
        Assert.False(Shown("LeftSideOpening") || Shown("PanelGlow") || Shown("GreenCaver"));
        Assert.Equal("LMMLMLM", Green.LongMaru);

        // Solved once: the same taps again do nothing.
        Tap("MMLMLM", panel.LongButtonClick, 'L', panel.MaruButtonClick);
        Assert.Empty(game.Pending);
    }

    [Fact]
    public void Before_the_bean_jumps_the_taps_are_kept_and_the_next_circle_is_judged_on_the_last_six()
    {
        // These six spell the answer, but BeenJunp is still 0, so nothing is queued.
        Tap("MMLMLM", room.LongButtonClick, 'L', room.MaruButtonClick);
        Tap("LLLLLL", room.LongButtonClick, 'L', room.MaruButtonClick);
        Assert.Empty(game.Pending);

        Flags.BeenJunp = 1;
        // Replaces the stored letters with five, one short of an answer, so the single circle
        // after it completes MMLMLM.
        Green.LongMaru = "MMLML";
        room.MaruButtonClick();

        Assert.Equal(["LMOwari@2.5"], game.Pending);
    }

    [Fact]
    public void The_maze_logs_every_tap_and_is_passed_on_the_last_left_of_L_R_R_L_R_L_L()
    {
        Green.GreenBasho = 3;
        Green.GreenBashoLeft = 2;

        Tap("LRRLRL", room.GreenLeft03Left, 'L', room.GreenLeft03Right);
        Assert.Equal(0, Flags.LRMeiroOwaru);
        // Element 1 is the log line of the second tap, so it holds the two letters tapped so far.
        Assert.Equal("log LRMeiro----LR", game.Journal.Lines.Where(l => l.StartsWith("log", StringComparison.Ordinal)).ElementAt(1));
        game.Journal.Clear();

        room.GreenLeft03Left();

        Assert.Equal(
            ["show GreenAniL", "log LRMeiro----LRRLRLL", "show GreenObject15", "write LRMeiroOwaruSave 1", "flush"], game.Journal.Lines);
        Assert.Equal((3, 1), (Green.GreenBashoLeft, Flags.LRMeiroOwaru));
    }

    [Fact]
    public void A_right_tap_is_never_judged()
    {
        Green.LRMeiro = "RRLRL";
        room.GreenLeft03Right();
        // This text already ends in the answer RRLRLL, so a right tap that judged before adding
        // its own letter would pass here.
        Green.LRMeiro = "XRRLRLL";
        room.GreenLeft03Right();

        Assert.Equal(0, Flags.LRMeiroOwaru);
        Assert.False(Shown("GreenObject15"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Once_passed_both_maze_buttons_lead_past_it_with_the_ring_if_attached(int ukiwaTukeru, bool ring)
    {
        Flags.LRMeiroOwaru = 1;
        Flags.UkiwaTukeru = ukiwaTukeru;
        foreach (var button in new Action[] { room.GreenLeft03Right, room.GreenLeft03Left })
        {
            // The first button moves the step to 3, so it is set back to 2 for the second one to
            // start from the maze as well.
            Green.GreenBashoLeft = 2;
            button();

            Assert.Equal(3, Green.GreenBashoLeft);
            Assert.True(Shown("GreenObject15"));
            Assert.Equal(ring, Shown("Ukiwa00"));
            Assert.Equal("", Green.LRMeiro);
        }

        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void The_circles_swell_the_ring_on_the_last_big_of_B_s_B_s_B_B_s_s_B()
    {
        Flags.LookUnderTable = Flags.RightHintMita = Flags.UkiwaTukeru = 1;
        Flags.RightON = 1;
        var machine = game.Bind<GreenScript>(new Dictionary<string, string>
        {
            ["GreenObject01"] = "RingSwelling", ["GreenObject02"] = "MachineWarming", ["GreenCaver"] = "GreenCaver",
            ["GreenHaToCl"] = "GreenHaToCl", ["UkiwaHose"] = "UkiwaHose", ["GreenItem01"] = "ItemBox01", ["GreenItem03"] = "ItemBox03",
        });
        game.Object("UkiwaHose").IsShown = true;

        // Eight taps give BsBsBBss, while the last eight must be sBsBBssB. The ninth tap, a big
        // circle, drops the leading B and completes it.
        Tap("BsBsBBss", machine.BigEnClick, 'B', machine.SmaleEnClick);
        Assert.Empty(game.Pending);
        game.Journal.Clear();
        machine.BigEnClick();

        Assert.Equal(
            ["show GreenCaver", "show GreenHaToCl", "show MachineWarming", "move ItemBox03 110 0", "move ItemBox01 110 0",
             "write RightONSave 4", "write UkiwaTukeruSave 4", "flush"],
            game.Journal.Lines);
        Assert.Equal(["FukuramuAni@3.8"], game.Pending);

        game.Advance(3.8);
        Assert.True(Shown("RingSwelling"));
        Assert.False(Shown("MachineWarming"));

        game.Journal.Clear();
        // The end of the swelling is what writes UkiwaFukurumu; the winning tap wrote only RightON
        // and UkiwaTukeru, both as 4.
        machine.UkiwaAniFalse();

        Assert.Equal(
            ["show GreenHaToCl", "hide GreenCaver", "hide RingSwelling", "hide UkiwaHose", "move ItemBox03 0 1100",
             "write UkiwaFukurumuSave 1", "flush"],
            game.Journal.Lines);
        Assert.Equal(1, Flags.UkiwaFukurumu);

        // Used up: the machine takes no second ring.
        Tap("sBsBBssB", machine.BigEnClick, 'B', machine.SmaleEnClick);
        Assert.Empty(game.Pending);
    }

    /// <summary>
    /// Each row leaves one of the three flags at 0 and then taps exactly the eight-letter answer,
    /// so the refusal comes from that flag and not from the letters.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 0)]
    public void The_circles_refuse_the_answer_before_the_drawing_the_lamp_picture_and_the_ring(int underTable, int hint, int ring)
    {
        Flags.LookUnderTable = underTable;
        Flags.RightHintMita = hint;
        Flags.UkiwaTukeru = ring;

        Tap("sBsBBssB", room.BigEnClick, 'B', room.SmaleEnClick);

        Assert.Empty(game.Pending);
        Assert.False(Shown("GreenCaver"));
        Assert.Equal(ring, Flags.UkiwaTukeru);
    }
}
