/*
 * Moves through the red room handler by handler and compares the journal with the exact list of
 * show, hide, write and flush steps expected. RedBasho in the shared record is the position:
 * forward handlers set it, and RedBack uses it to choose what to undo and where to return. Item
 * flags such as CupToru decide which loose objects are shown or cleared on the way. Order counts
 * in these comparisons, so rearranging calls in a handler fails a test even if the same objects
 * end up visible.
 */
using FourDoors.Game.Rooms.Red;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Red;

public sealed class RedScriptTests
{
    private readonly Harness game = new();
    private readonly RedScript room;

    public RedScriptTests() => room = game.BindAll<RedScript>();

    /// <summary>
    /// Reads and writes the record itself, so a test can start at any position without walking
    /// there, and sees at once what a handler stored.
    /// </summary>
    private int Basho
    {
        get => game.Record.Red.RedBasho;
        set => game.Record.Red.RedBasho = value;
    }

    /// <summary>
    /// Each row lists flags as name=value pairs, with an empty text leaving the fresh record as it
    /// is. CupToru 4 and MaruToru 2 hide their objects just as 1 does.
    /// </summary>
    [Theory]
    [InlineData("", "show RedKuToCl,show redObject01,show CupObject01,show MaruObject01,show redBackButton")]
    [InlineData("CupToru=1", "show RedKuToCl,show redObject01,show MaruObject01,show redBackButton")]
    [InlineData("CupToru=4,MaruToru=2", "show RedKuToCl,show redObject01,show redBackButton")]
    public void Entering_shows_the_entry_view_with_what_still_lies_there(string flags, string steps)
    {
        game.Record.Apply(flags);
        // A leftover position from deeper in the room, which entering must overwrite with 1.
        Basho = 6;

        room.RedIn();

        Assert.Equal(steps.Split(','), game.Journal.Lines);
        Assert.Equal(1, Basho);
    }

    /// <summary>
    /// A close-up that can be reached from two places keeps its origin in the units digit: CupUp01
    /// gives 22 from 2 and 23 from 3, and Foot01 gives 32 or 33. CloseAnime is hidden when leaving
    /// place 2 but not place 3, where it is already down. In the last row the bean has not jumped,
    /// so Foot01 changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Table01", 1, "", "show RedHaToCl,show redObject02,show CloseAnime,show CupObject02,show Been01", 2)]
    [InlineData("Table01", 1, "CupToru=1,BeenJunp=1", "show RedHaToCl,show redObject02,show CloseAnime,show BeenFoot01", 2)]
    [InlineData("Table02", 2, "", "show RedHaToCl,show redObject06,hide CloseAnime", 6)]
    [InlineData("Osara01", 2, "", "show RedHaToCl,hide CloseAnime,show CupObject04,show Been02,show redObject03", 3)]
    [InlineData("Osara01", 2, "CupToru=2,BeenJunp=1", "show RedHaToCl,hide CloseAnime,show BeenFoot02,show redObject03", 3)]
    [InlineData("CupUp01", 2, "", "show RedHaToCl,show redObject04,show CupObject03,hide CloseAnime", 22)]
    [InlineData("CupUp01", 3, "", "show RedHaToCl,show redObject04,show CupObject03", 23)]
    [InlineData("CupUp01", 3, "CupToru=1", "show RedHaToCl,show redObject04", 23)]
    [InlineData("MaruUp", 1, "", "show RedHaToCl,show redObject05,show MaruObject02", 5)]
    [InlineData("MaruUp", 1, "MaruToru=3", "show RedHaToCl,show redObject05", 5)]
    [InlineData("Foot01", 2, "BeenJunp=1", "show RedHaToCl,show redObject08,hide CloseAnime", 32)]
    [InlineData("Foot01", 3, "BeenJunp=1", "show RedHaToCl,show redObject08", 33)]
    [InlineData("Foot01", 2, "BeenJunp=1,BeenToru=4", "show RedHaToCl,show redObject09,hide CloseAnime", 32)]
    [InlineData("Foot01", 3, "BeenJunp=1,BeenToru=1", "show RedHaToCl,show redObject09", 33)]
    [InlineData("Foot01", 2, "BeenJunp=0", "", 2)]
    public void Going_deeper_shows_the_view_and_its_pictures(string handler, int from, string flags, string steps, int to)
    {
        game.Record.Apply(flags);
        Basho = from;

        // Calls the handler by its name, which lets one test body serve all the rows; a renamed
        // handler must be renamed in the rows too.
        room.Run(handler);

        Assert.Equal(Lines(steps), game.Journal.Lines);
        Assert.Equal(to, Basho);
    }

    /// <summary>
    /// Going back from 22 or 32 returns to 2, and from 23 or 33 to 3. The base steps run whatever
    /// the flags say; a taken cup, a taken MaruObject or a jumped bean adds steps that bring the
    /// wider view up to date. For example, 22 with CupToru=1 also hides CupObject02, which was
    /// still shown underneath. Positions 0, 4, 25 and 52 match no row and leave both journal and
    /// position alone.
    /// </summary>
    [Theory]
    [InlineData(1, "CupToru=0", "show RedKuToCl,hide redObject01,hide CupObject01,hide MaruObject01,hide redBackButton", 0)]
    [InlineData(2, "CupToru=0", "show RedHaToCl,hide redObject02,hide CupObject02,hide Been01,hide BeenFoot01,hide CloseAnime", 1)]
    [InlineData(2, "CupToru=1", "show RedHaToCl,hide redObject02,hide CupObject02,hide Been01,hide BeenFoot01,hide CloseAnime,hide CupObject01", 1)]
    [InlineData(3, "", "show RedHaToCl,hide CupObject04,hide Been02,hide BeenFoot02,hide redObject03,show CloseAnime", 2)]
    [InlineData(3, "CupToru=4,BeenJunp=1", "show RedHaToCl,hide CupObject04,hide Been02,hide BeenFoot02,hide redObject03,show CloseAnime,hide CupObject02,hide Been01,show BeenFoot01", 2)]
    [InlineData(22, "", "show RedHaToCl,hide redObject04,hide CupObject03,show CloseAnime", 2)]
    [InlineData(22, "CupToru=1", "show RedHaToCl,hide redObject04,hide CupObject03,show CloseAnime,hide CupObject02", 2)]
    [InlineData(23, "", "show RedHaToCl,hide redObject04,hide CupObject03", 3)]
    [InlineData(23, "CupToru=2", "show RedHaToCl,hide redObject04,hide CupObject03,hide CupObject04", 3)]
    [InlineData(32, "BeenJunp=1", "show RedHaToCl,hide redObject08,hide redObject09,show CloseAnime,hide Been02,show BeenFoot02", 2)]
    [InlineData(33, "BeenJunp=1", "show RedHaToCl,hide redObject08,hide redObject09,hide Been02,show BeenFoot02", 3)]
    [InlineData(33, "BeenJunp=0", "show RedHaToCl,hide redObject08,hide redObject09", 3)]
    [InlineData(5, "", "show RedHaToCl,hide redObject05,hide MaruObject02", 1)]
    [InlineData(5, "MaruToru=1", "show RedHaToCl,hide redObject05,hide MaruObject02,hide MaruObject01", 1)]
    [InlineData(6, "", "show RedHaToCl,hide redObject06,show CloseAnime", 2)]
    [InlineData(7, "", "show RedHaToCl,hide redObject07", 6)]
    [InlineData(0, "", "", 0)]
    [InlineData(4, "", "", 4)]
    [InlineData(25, "", "", 25)]
    [InlineData(52, "", "", 52)]
    public void Going_back_runs_the_one_row_of_the_position(int from, string flags, string steps, int to)
    {
        game.Record.Apply(flags);
        Basho = from;

        room.RedBack();

        Assert.Equal(Lines(steps), game.Journal.Lines);
        Assert.Equal(to, Basho);
    }

    [Fact]
    public void Looking_under_the_table_is_saved_each_time()
    {
        // The second look finds LookUnderTable already at 1 and still writes and flushes, so the
        // expected list holds the save twice. The back between them returns to 6 and saves
        // nothing.
        Basho = 6;
        room.Table03();
        room.RedBack();
        room.Table03();

        Assert.Equal(1, game.Record.Items.LookUnderTable);
        Assert.Equal(7, Basho);
        Assert.Equal(
            ["show RedHaToCl", "show redObject07", "write LookUnderTableSave 1", "flush",
             "show RedHaToCl", "hide redObject07",
             "show RedHaToCl", "show redObject07", "write LookUnderTableSave 1", "flush"],
            game.Journal.Lines);
        Assert.Equal(1, game.Store.Durable["LookUnderTableSave"]);
    }

    [Theory]
    [InlineData(2, 32)]
    [InlineData(3, 33)]
    public void The_end_of_the_jump_opens_the_foot_and_leaves_the_candle_alone(int from, int to)
    {
        // This instance's redObject01 slot holds the jump animation, so hiding it at the end does
        // not touch the room's entry view. The slots needed for the handler's three steps are the
        // ones bound here.
        var jump = game.Bind<RedScript>(new Dictionary<string, string>
        {
            ["RedCaver"] = "RedCaver",
            ["redObject01"] = "BeanJumpAnimation",
            ["redObject08"] = "redObject08",
        });
        Basho = from;

        jump.BeebJunpAniFalse();

        Assert.Equal(["hide RedCaver", "hide BeanJumpAnimation", "show redObject08"], game.Journal.Lines);
        Assert.Equal(to, Basho);
    }

    [Fact]
    public void From_under_the_table_four_backs_reach_the_hall_and_a_fifth_does_nothing()
    {
        room.RedIn();
        room.Table01();
        room.Table02();
        room.Table03();
        // Records the position after each back. The walk in ended at 7, so the path runs 6, 2, 1,
        // 0, and the fifth call stays at 0.
        var path = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            room.RedBack();
            path.Add(Basho);
        }

        Assert.Equal([6, 2, 1, 0, 0], path);
        Assert.False(game.Object("redObject01").IsShown);
        Assert.False(game.Object("redBackButton").IsShown);
        Assert.False(game.Object("CloseAnime").IsShown);
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void The_cup_taken_in_its_close_up_is_gone_from_every_view_on_the_way_out()
    {
        room.RedIn();
        room.Table01();
        room.CupUp01();
        // Set directly, without the views being touched, so the cup pictures behind the close-up
        // are still shown. The first back, from 22 to 2, clears CupObject02 and the second, from 2
        // to 1, clears CupObject01.
        game.Record.Items.CupToru = 1;   // taken in the close-up
        room.RedBack();
        room.RedBack();

        Assert.Equal(1, Basho);
        Assert.False(game.Object("CupObject02").IsShown);
        Assert.False(game.Object("CupObject01").IsShown);
        Assert.True(game.Object("redObject01").IsShown);
    }

    [Fact]
    public void Oto_plays_the_first_clip()
    {
        room.RedOto();

        Assert.Equal([0], game.Sounds[room].Played);
    }

    /// <summary>
    /// Dropping empty entries turns "" into an empty array, which the rows that expect no steps
    /// need; a plain split would give one empty string and never match an empty journal.
    /// </summary>
    private static string[] Lines(string steps) => steps.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
