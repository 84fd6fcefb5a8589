/*
 * Checks the two code locks: the circle with four digit dials and the decoration with four colour
 * parts. Each press steps one wheel, moves its strip and tests the whole code, and a correct code
 * marks the item as used, saves it and schedules the opening animation 0.8 seconds later. The
 * circle also needs LookMoon and the decoration LookUnderTable, both set through Apply before the
 * presses. Pending lists the scheduled calls, and Advance moves the clock to run them.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Items;

public sealed class CodeTests
{
    private readonly Harness game = new();
    private readonly ItemScript closeUp;

    public CodeTests() => closeUp = game.BindAll<ItemScript>();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_dial_runs_through_ten_digits_and_back_to_zero(int dial)
    {
        // Records digit, stored offset and actual strip position after each press, so the three
        // cannot drift apart unnoticed.
        var seen = new List<(int Digit, int X, (int, int) Strip)>();
        for (var press = 0; press < 10; press++)
        {
            closeUp.Run($"MaruUpButton030{dial}");
            seen.Add((game.Record.Value($"MaruNo0{dial}"), game.Record.Value($"MaruX0{dial}"), game.Rect($"Maru0{dial}").Position));
        }

        // Digit d sits at x = -130 * d, so 3 gives -390. The tenth press must return to digit 0 at
        // x 0 instead of going on to -1300.
        var expected = Enumerable.Range(1, 9).Select(d => (d, -130 * d, (-130 * d, 0))).Append((0, 0, (0, 0)));
        Assert.Equal(expected, seen);
        // Pins the ninth press with literal numbers, 9 and -1170, independently of the formula
        // above.
        Assert.Equal((9, -1170), (seen[8].Digit, seen[8].X));
    }

    [Theory]
    [InlineData("DekoRed", "DekoR", "DekoRx", "DekoRRect")]
    [InlineData("DekoYellow", "DekoY", "DekoYx", "DekoYRect")]
    [InlineData("DekoGreen", "DekoG", "DekoGx", "DekoGRect")]
    [InlineData("DekoBlue", "DekoB", "DekoBx", "DekoBRect")]
    public void A_colour_part_runs_through_three_settings_and_back(string handler, string setting, string offset, string strip)
    {
        var seen = new List<(int Setting, int X, (int, int) Strip)>();
        for (var press = 0; press < 3; press++)
        {
            closeUp.Run(handler);
            seen.Add((game.Record.Value(setting), game.Record.Value(offset), game.Rect(strip).Position));
        }

        // Each setting moves the strip 98 to the left: 1 gives -98, 2 gives -196, and the third
        // press wraps to 0.
        Assert.Equal([(1, -98, (-98, 0)), (2, -196, (-196, 0)), (0, 0, (0, 0))], seen);
    }

    /// <summary>
    /// Supplies which dial is pressed last, so the completing press is tried on each of the four
    /// handlers.
    /// </summary>
    public static TheoryData<int> Dials => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Dials))]
    public void The_circle_opens_on_the_press_that_completes_its_code_whichever_dial_is_last(int last)
    {
        game.Record.Apply("LookMoon=1,MaruToru=3");
        int[] code = [4, 6, 8, 1];
        // Moves the chosen dial to the end: for last = 2 the order is 1, 3, 4, 2.
        var order = Enumerable.Range(1, 4).Where(d => d != last).Append(last).ToArray();

        foreach (var dial in order)
        {
            // The last dial stops one press short. For last = 1 that is 3 presses instead of 4;
            // for last = 4 it is 0, so the inner loop does not run and the dial stays at 0.
            var presses = code[dial - 1] - (dial == last ? 1 : 0);
            for (var press = 0; press < presses; press++)
            {
                closeUp.Run($"MaruUpButton030{dial}");
            }
        }

        // Three right dials and one short by a step must leave no trace: no state change, no
        // scheduled call and no save.
        Assert.Equal(3, game.Record.Items.MaruToru);
        Assert.Empty(game.Pending);
        Assert.Equal(0, game.Store.FlushCount);

        // Drops the moves of the earlier presses so that the next assertion sees only the
        // completing press.
        game.Journal.Clear();
        closeUp.Run($"MaruUpButton030{last}");

        // The strip moves before the code is accepted. For last = 3 the move is to -1040, which is
        // 8 * -130.
        Assert.Equal(
            [$"move Maru0{last} {-130 * (code[last - 1])} 0", "show ItemCaver", "move ItemBox02 110 0", "write MaruToruSave 4", "flush"],
            game.Journal.Lines);
        Assert.Equal(4, game.Record.Items.MaruToru);
        Assert.Equal(["MaruOpen@0.8"], game.Pending);
        // Accepting the code does not yet give the stopper; MaruOpen02 stores SenToruSave at the
        // end of the opening.
        Assert.False(game.Store.Durable.ContainsKey("SenToruSave"));
    }

    [Theory]
    [InlineData("MaruUpButton0301", "MaruNo01=3", "MaruNo02=5")]
    [InlineData("MaruUpButton0302", "MaruNo02=5", "MaruNo03=7")]
    [InlineData("MaruUpButton0303", "MaruNo03=7", "MaruNo04=0")]
    [InlineData("MaruUpButton0304", "MaruNo04=0", "MaruNo01=9")]
    [InlineData("DekoRed", "DekoR=2", "DekoY=1")]
    [InlineData("DekoYellow", "DekoY=1", "DekoG=0")]
    [InlineData("DekoGreen", "DekoG=0", "DekoB=2")]
    [InlineData("DekoBlue", "DekoB=0", "DekoR=1")]
    public void A_press_that_sets_its_own_wheel_right_opens_nothing_while_another_is_wrong(
        string press, string oneShort, string wrong)
    {
        // Sets both locks to their full right codes and meets both conditions, so that the next
        // Apply is the only reason a code is wrong.
        game.Record.Apply("LookMoon=1,LookUnderTable=1,MaruToru=3,DekoToru=3,"
            + "MaruNo01=4,MaruNo02=6,MaruNo03=8,MaruNo04=1,DekoR=0,DekoY=2,DekoG=1,DekoB=1");
        // Later values overwrite earlier ones. For DekoRed, DekoR becomes 2, one step before its
        // right value 0 because settings wrap after 2, and DekoY becomes 1 instead of 2.
        game.Record.Apply($"{oneShort},{wrong}");
        var pressed = oneShort.Split('=')[0];
        var before = game.Record.Value(pressed);

        closeUp.Run(press);

        // Proves the press really turned the wheel; otherwise a handler that did nothing would
        // pass.
        Assert.NotEqual(before, game.Record.Value(pressed));
        // The lock that is not pressed still has its full right code here, so this also shows that
        // a press tests only its own lock.
        Assert.Equal((3, 3), (game.Record.Items.MaruToru, game.Record.Items.DekoToru));
        Assert.Equal(0, game.Store.FlushCount);
        Assert.Empty(game.Pending);
        Assert.DoesNotContain("show ItemCaver", game.Journal.Lines);
    }

    [Fact]
    public void The_circle_opens_after_its_delay_and_gives_the_stopper()
    {
        game.Record.Apply("LookMoon=1,MaruToru=3,MaruNo01=4,MaruNo02=6,MaruNo03=8");
        // Switches to the dial view 03, which the delayed MaruOpen later hides.
        closeUp.MaruUpButton02();
        closeUp.MaruUpButton0304();

        game.Journal.Clear();
        // Just short of the 0.8 second delay, so nothing may happen yet; the next 0.01 reaches it.
        game.Advance(0.79);
        Assert.Empty(game.Journal.Lines);
        game.Advance(0.01);
        Assert.Equal(["hide UpMaruToru03", "show UpMaruToru04"], game.Journal.Lines);

        // The delayed call only swaps the views. The stopper comes from this separate handler,
        // which also hides the ItemCaver shown when the code was accepted.
        closeUp.MaruOpen02();
        Assert.Equal(3, game.Record.Items.SenToru);
        Assert.Equal(new Dictionary<string, int> { ["MaruToruSave"] = 4, ["SenToruSave"] = 1 }, game.Store.Durable);
        Assert.False(game.Object("ItemCaver").IsShown);
        Assert.True(game.Object("UpSenToru01").IsShown);
    }

    [Fact]
    public void The_circle_code_is_not_taken_before_the_moon_has_been_seen_and_is_checked_again_only_on_a_press()
    {
        game.Record.Apply("MaruToru=3,MaruNo01=4,MaruNo02=6,MaruNo03=8");

        // Completes 4-6-8-1 while LookMoon is still 0, so only the strip moves.
        closeUp.MaruUpButton0304();
        Assert.Equal(1, game.Record.Items.MaruNo04);
        Assert.Equal(["move Maru04 -130 0"], game.Journal.Lines);

        // Changing the condition does not trigger a check by itself, although the dials already
        // show the right code.
        game.Record.Items.LookMoon = 1;
        // Nine presses take dial 4 from 1 up to 9 and round to 0, leaving the code one step short;
        // the tenth makes it 1 again and opens the circle.
        for (var press = 0; press < 9; press++)
        {
            closeUp.MaruUpButton0304();
        }

        Assert.Equal((0, 3), (game.Record.Items.MaruNo04, game.Record.Items.MaruToru));

        closeUp.MaruUpButton0304();
        Assert.Equal(4, game.Record.Items.MaruToru);
    }

    [Fact]
    public void The_decoration_opens_on_red_0_yellow_2_green_1_blue_1_and_bursts_after_its_delay()
    {
        game.Record.Apply("LookUnderTable=1,DekoToru=3");

        // Red is never pressed, because its right setting, 0, is also its starting one. Yellow
        // needs two presses; green and blue need one each.
        closeUp.DekoYellow();
        closeUp.DekoYellow();
        closeUp.DekoGreen();
        Assert.Equal(0, game.Store.FlushCount);

        closeUp.DekoBlue();

        Assert.Equal(4, game.Record.Items.DekoToru);
        Assert.Equal(new Dictionary<string, int> { ["DekoToruSave"] = 4 }, game.Store.Durable);
        Assert.Equal((110, 0), game.Rect("ItemBox03").Position);
        Assert.True(game.Object("ItemCaver").IsShown);
        Assert.Equal(["DekoHaretuAni@0.8"], game.Pending);

        game.Journal.Clear();
        game.Advance(0.8);
        Assert.Equal(["hide UpDekoToru03", "show ItemAni01"], game.Journal.Lines);
    }

    [Fact]
    public void Red_stepped_round_to_zero_still_opens_the_decoration()
    {
        // The code is already right in the record, but Apply runs no check, so the decoration
        // stays closed until a press.
        game.Record.Apply("LookUnderTable=1,DekoToru=3,DekoY=2,DekoG=1,DekoB=1,DekoBx=-98");

        // Takes red to 1 and then 2, both wrong; the third press wraps it to 0 and completes the
        // code.
        closeUp.DekoRed();
        closeUp.DekoRed();
        Assert.Equal(3, game.Record.Items.DekoToru);

        closeUp.DekoRed();
        Assert.Equal(4, game.Record.Items.DekoToru);
    }

    [Fact]
    public void The_decoration_code_is_not_taken_before_looking_under_the_table()
    {
        game.Record.Apply("DekoToru=3");

        closeUp.DekoYellow();
        closeUp.DekoYellow();
        closeUp.DekoGreen();
        closeUp.DekoBlue();

        Assert.Equal(3, game.Record.Items.DekoToru);
        Assert.Empty(game.Pending);
        Assert.Equal(0, game.Store.FlushCount);
        // The parts still turn without the condition; only the opening is withheld.
        Assert.Equal((2, 1, 1), (game.Record.Items.DekoY, game.Record.Items.DekoG, game.Record.Items.DekoB));
    }

    [Fact]
    public void Closing_with_the_dials_at_4_6_8_0_resets_them_so_the_code_starts_again()
    {
        game.Record.Apply("LookMoon=1,MaruToru=3");
        foreach (var (dial, presses) in new[] { (1, 4), (2, 6), (3, 8) })
        {
            for (var press = 0; press < presses; press++)
            {
                closeUp.Run($"MaruUpButton030{dial}");
            }
        }

        // Closing clears the digits, so the next press gives 0-0-0-1. Had they been kept, the same
        // press would have completed 4-6-8-1 and opened the circle.
        closeUp.ItemCloseButton();
        closeUp.MaruUpButton0304();

        Assert.Equal((0, 0, 0, 1), (game.Record.Items.MaruNo01, game.Record.Items.MaruNo02, game.Record.Items.MaruNo03, game.Record.Items.MaruNo04));
        Assert.All(new[] { "Maru01", "Maru02", "Maru03" }, r => Assert.Equal((0, 0), game.Rect(r).Position));
        // Closing took the circle from enlarged, 3, back to held, 1.
        Assert.Equal(1, game.Record.Items.MaruToru);
        Assert.Empty(game.Pending);
    }
}
