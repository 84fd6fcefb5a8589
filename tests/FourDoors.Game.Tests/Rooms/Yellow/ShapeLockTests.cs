/*
 * Covers the four shape wheels of the yellow room and the OK button that judges them. Once
 * ButtonTukeru is 1, each press steps a wheel through settings 0 to 4, shifts its strip by -320
 * per setting and plays clip 0. OK compares the settings with 3, 2, 1, 4 (Deko, Maru, Sikaku,
 * Sankaku); on a match it shows the cover and schedules YellowOKButton02, which opens the upper
 * panel 0.8 seconds later and saves it. Time moves only when a test advances the harness clock.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Rooms.Yellow;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Yellow;

public sealed class ShapeLockTests
{
    private readonly Harness game = new();
    private readonly YellowScript panel;

    public ShapeLockTests() => panel = game.BindAll<YellowScript>();

    public static TheoryData<string, string, string, string> Wheels => new()
    {
        { "DekoButton", "DekoNo", "Dekox", "Deko" },
        { "MaruButton", "MaruNo", "Marux", "Maru" },
        { "SikakuButton", "SikakuNo", "Sikakux", "Sikaku" },
        { "SankakuButton", "SankakuNo", "Sankakux", "Sankaku" },
    };

    [Theory]
    [MemberData(nameof(Wheels))]
    public void A_wheel_steps_through_five_settings_and_wraps_to_zero(string handler, string setting, string offset, string strip)
    {
        game.Record.Apply("ButtonTukeru=1");
        var seen = new List<(int Setting, int X, (int, int) Strip)>();

        for (var press = 0; press < 6; press++)
        {
            panel.Run(handler);
            seen.Add((game.Record.RoomValue(setting), game.Record.RoomValue(offset), game.Rect(strip).Position));
        }

        // The fifth press wraps to setting 0 and offset 0, and the sixth repeats the first, so the
        // wrap leaves no drift.
        Assert.Equal(
            [(1, -320, (-320, 0)), (2, -640, (-640, 0)), (3, -960, (-960, 0)), (4, -1280, (-1280, 0)), (0, 0, (0, 0)), (1, -320, (-320, 0))],
            seen);
        Assert.Equal(Enumerable.Repeat(0, 6), game.Sounds[panel].Played);
    }

    [Theory]
    [MemberData(nameof(Wheels))]
    public void Before_the_button_is_fitted_a_wheel_is_stuck_and_silent(string handler, string setting, string offset, string strip)
    {
        // The wheel is put at its last setting, where a press that got through would wrap it to 0
        // and be seen in the snapshot. The strip itself is not moved by this setup, which is why
        // it is still expected at (0, 0).
        game.Record.ApplyRoom($"{setting}=4,{offset}=-1280");
        var before = game.Record.RoomSnapshot();

        panel.Run(handler);

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(before, game.Record.RoomSnapshot());
        Assert.Equal((0, 0), game.Rect(strip).Position);
    }

    [Fact]
    public void A_wheel_beyond_its_last_setting_clicks_but_leaves_its_strip()
    {
        game.Record.Apply("ButtonTukeru=1");
        // Setting 7 lies past the last one, 4, and -50 is no multiple of 320, so both a wrap and a
        // recalculated offset would be noticed.
        game.Record.ApplyRoom("DekoNo=7,Dekox=-50");

        panel.DekoButton();

        Assert.Equal(["sound YellowScript#1 0"], game.Journal.Lines);
        Assert.Equal((7, -50), (game.Record.Yellow.DekoNo, game.Record.Yellow.Dekox));
    }

    [Fact]
    public void The_right_shapes_open_the_panel_under_the_cover_after_a_moment()
    {
        game.Record.ApplyRoom("DekoNo=3,MaruNo=2,SikakuNo=1,SankakuNo=4");

        panel.YellowOKButton01();
        Assert.Equal(["show YellowCaver"], game.Journal.Lines);
        Assert.Equal(["YellowOKButton02@0.8"], game.Pending);

        // At 0.79 the delayed step is not yet due and the flag is still 0; the further 0.01 brings
        // the clock to 0.8 and runs it.
        game.Advance(0.79);
        Assert.Equal(0, game.Record.Items.UpPaneOpen);

        game.Journal.Clear();
        game.Advance(0.01);
        Assert.Equal(["hide YellowCaver", "show YellowObject03to2", "show EntryUpperPanelOpen", "show WallUpperPanelOpen", "write UpPaneOpenSave 1", "flush"], game.Journal.Lines);
        Assert.Equal(1, game.Record.Items.UpPaneOpen);
        Assert.Equal(new Dictionary<string, int> { ["UpPaneOpenSave"] = 1 }, game.Store.Durable);
    }

    /// <summary>
    /// After the untouched wheels come four cases that each miss the answer on one wheel by one
    /// step, then two that hold the same four numbers in a different order.
    /// </summary>
    [Theory]
    [InlineData("DekoNo=0,MaruNo=0,SikakuNo=0,SankakuNo=0")]
    [InlineData("DekoNo=2,MaruNo=2,SikakuNo=1,SankakuNo=4")]
    [InlineData("DekoNo=3,MaruNo=3,SikakuNo=1,SankakuNo=4")]
    [InlineData("DekoNo=3,MaruNo=2,SikakuNo=0,SankakuNo=4")]
    [InlineData("DekoNo=3,MaruNo=2,SikakuNo=1,SankakuNo=3")]
    [InlineData("DekoNo=4,MaruNo=1,SikakuNo=2,SankakuNo=3")]
    [InlineData("DekoNo=1,MaruNo=2,SikakuNo=3,SankakuNo=4")]
    public void Any_other_shapes_and_OK_does_nothing_at_all(string shapes)
    {
        game.Record.ApplyRoom(shapes);

        panel.YellowOKButton01();
        // Runs well past the 0.8 second delay, so an opening scheduled by mistake would have shown
        // itself.
        game.Advance(2);

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(0, game.Record.Items.UpPaneOpen);
    }

    [Fact]
    public void OK_on_an_open_panel_runs_the_opening_again_and_the_panel_stays_open()
    {
        // With the panel already open the whole sequence is expected again, including the write
        // and the flush: OK does not look at UpPaneOpen.
        game.Record.Apply("UpPaneOpen=1");
        game.Record.ApplyRoom("DekoNo=3,MaruNo=2,SikakuNo=1,SankakuNo=4");

        panel.YellowOKButton01();
        game.Advance(0.8);

        Assert.Equal(["show YellowCaver", "hide YellowCaver", "show YellowObject03to2", "show EntryUpperPanelOpen", "show WallUpperPanelOpen", "write UpPaneOpenSave 1", "flush"], game.Journal.Lines);
        Assert.Equal(1, game.Record.Items.UpPaneOpen);
    }

    [Fact]
    public void The_answer_set_by_pressing_opens_the_panel()
    {
        game.Record.Apply("ButtonTukeru=1");
        foreach (var (handler, presses) in new[] { ("DekoButton", 3), ("MaruButton", 2), ("SikakuButton", 1), ("SankakuButton", 4) })
        {
            for (var press = 0; press < presses; press++)
            {
                panel.Run(handler);
            }
        }

        panel.YellowOKButton01();
        game.Advance(0.8);

        Assert.Equal(1, game.Record.Items.UpPaneOpen);
        // Each strip stands at -320 times its number of presses: 3 gives -960, 2 gives -640, 1
        // gives -320 and 4 gives -1280.
        Assert.Equal((-960, -640, -320, -1280), (game.Rect("Deko").X, game.Rect("Maru").X, game.Rect("Sikaku").X, game.Rect("Sankaku").X));
    }
}
