/*
 * Exercises the five letter columns of the yellow room, pressing them by handler name on a fresh
 * harness. Each column keeps a setting from 0 (A) to 25 (Z) and a strip offset of -100 per letter.
 * While EndPaneTukeru is 1, a press steps its column and then runs the answer check, which swaps
 * YellowObject01 and YellowObject02; with other values the press does nothing. The stepping tests
 * therefore set that flag first, while the last test calls the check directly on preset settings.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Rooms.Yellow;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Yellow;

public sealed class LetterLockTests
{
    /// <summary>
    /// Settings that spell COUNT with A as 0, so C is 2 and T is 19. Column n has its answer at
    /// index n - 1.
    /// </summary>
    private static readonly int[] Count = [2, 14, 20, 13, 19];

    private readonly Harness game = new();
    private readonly YellowScript panel;

    public LetterLockTests() => panel = game.BindAll<YellowScript>();

    public static TheoryData<int> Columns => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Columns))]
    public void Up_steps_a_column_from_A_to_Z_and_wraps_to_A(int column)
    {
        game.Record.Apply("EndPaneTukeru=1");
        var seen = new List<(int Setting, int X, (int, int) Strip)>();

        for (var press = 0; press < 27; press++)
        {
            panel.Run($"EndPaneUP0{column}");
            seen.Add(Column(column));
        }

        // Presses 1 to 25 give settings 1 to 25, press 26 wraps to 0 and press 27 starts again at
        // 1 with offset -100.
        var expected = Enumerable.Range(1, 25).Select(s => (s, -100 * s, (-100 * s, 0))).Append((0, 0, (0, 0))).Append((1, -100, (-100, 0)));
        Assert.Equal(expected, seen);
        Assert.Equal((25, -2500), (seen[24].Setting, seen[24].X));
    }

    [Theory]
    [MemberData(nameof(Columns))]
    public void Down_steps_a_column_from_A_back_to_Z_and_on_down(int column)
    {
        game.Record.Apply("EndPaneTukeru=1");
        var seen = new List<(int Setting, int X, (int, int) Strip)>();

        for (var press = 0; press < 27; press++)
        {
            panel.Run($"EndPaneDown0{column}");
            seen.Add(Column(column));
        }

        // The first press down from 0 lands on 25, press 26 reaches 0, and press 27 wraps to 25
        // again.
        var expected = Enumerable.Range(0, 26).Select(i => 25 - i).Select(s => (s, -100 * s, (-100 * s, 0))).Append((25, -2500, (-2500, 0)));
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData("EndPaneUP03", 26)]
    [InlineData("EndPaneUP03", 40)]
    [InlineData("EndPaneDown03", 26)]
    [InlineData("EndPaneDown03", 40)]
    public void A_column_beyond_Z_leaves_its_strip_but_still_checks_the_answer(string handler, int setting)
    {
        game.Record.Apply("EndPaneTukeru=1");
        // An offset of -7 is no multiple of 100, so a recalculated offset could not pass for the
        // old one.
        game.Record.ApplyRoom($"AlfaNo03={setting},AlfaX03=-7");

        panel.Run(handler);

        Assert.Equal(["show YellowObject01", "hide YellowObject02"], game.Journal.Lines);
        Assert.Equal((setting, -7), (game.Record.Yellow.AlfaNo03, game.Record.Yellow.AlfaX03));
    }

    [Theory]
    [InlineData("EndPaneUP01", 0)]
    [InlineData("EndPaneDown05", 0)]
    [InlineData("EndPaneUP02", 4)]
    [InlineData("EndPaneDown04", 2)]
    public void Before_the_end_button_is_fitted_the_columns_do_nothing(string handler, int tukeru)
    {
        game.Record.Apply($"EndPaneTukeru={tukeru}");
        game.Record.ApplyRoom("AlfaNo01=2,AlfaX01=-200,AlfaNo05=25,AlfaX05=-2500");
        var before = game.Record.RoomSnapshot();

        panel.Run(handler);

        Assert.Empty(game.Journal.Lines);
        Assert.Equal(before, game.Record.RoomSnapshot());
    }

    [Theory]
    [MemberData(nameof(Columns))]
    public void The_solved_picture_shows_on_the_press_that_completes_COUNT_whichever_column_is_last(int last)
    {
        game.Record.Apply("EndPaneTukeru=1");
        foreach (var column in Enumerable.Range(1, 5).Where(c => c != last))
        {
            Set(column, Count[column - 1]);
        }

        // Stops one letter short of the answer, for example at B (1) when the first column comes
        // last, so that the next press up completes the word.
        Set(last, Count[last - 1] - 1);
        Assert.False(game.Object("YellowObject02").IsShown);

        game.Journal.Clear();
        panel.Run($"EndPaneUP0{last}");
        // The first journal line comes from the column's own step and is skipped; a press that
        // steps nothing journals just the two picture lines.
        Assert.Equal($"hide YellowObject01|show YellowObject02", string.Join('|', game.Journal.Lines.Skip(1)));

        game.Journal.Clear();
        panel.Run($"EndPaneDown0{last}");
        Assert.Equal($"show YellowObject01|hide YellowObject02", string.Join('|', game.Journal.Lines.Skip(1)));
        Assert.Empty(game.Store.Durable);
    }

    [Theory]
    [InlineData("AlfaNo01=2,AlfaNo02=14,AlfaNo03=20,AlfaNo04=13,AlfaNo05=19", true)]
    [InlineData("AlfaNo01=0,AlfaNo02=0,AlfaNo03=0,AlfaNo04=0,AlfaNo05=0", false)]
    [InlineData("AlfaNo01=19,AlfaNo02=13,AlfaNo03=20,AlfaNo04=14,AlfaNo05=2", false)]
    [InlineData("AlfaNo01=2,AlfaNo02=14,AlfaNo03=20,AlfaNo04=13,AlfaNo05=20", false)]
    [InlineData("AlfaNo01=2,AlfaNo02=15,AlfaNo03=20,AlfaNo04=13,AlfaNo05=19", false)]
    public void The_check_shows_the_solved_picture_only_for_COUNT(string letters, bool solved)
    {
        game.Record.ApplyRoom(letters);

        // EndPaneTukeru is left unset here: the check itself does not depend on it, only the
        // column presses do.
        panel.EndPaneOkButton01();

        Assert.Equal(solved ? ["hide YellowObject01", "show YellowObject02"] : ["show YellowObject01", "hide YellowObject02"], game.Journal.Lines);
    }

    /// <summary>
    /// Presses up from wherever the column stands, so the result equals the setting only for a
    /// column still at 0.
    /// </summary>
    private void Set(int column, int setting)
    {
        for (var press = 0; press < setting; press++)
        {
            panel.Run($"EndPaneUP0{column}");
        }
    }

    private (int, int, (int, int)) Column(int column) =>
        (game.Record.RoomValue($"AlfaNo0{column}"), game.Record.RoomValue($"AlfaX0{column}"), game.Rect($"AlfaRect0{column}").Position);
}
