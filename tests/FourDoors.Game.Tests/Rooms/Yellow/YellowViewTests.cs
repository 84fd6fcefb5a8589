/*
 * Checks what each of the yellow room's view handlers shows and which number it leaves in
 * YellowBasho. A handler first shows one of two transition objects, then the variant that the item
 * flags select, and for the lower panel also the variant that the letter settings select. The
 * tests set flags first, run the handler by name and compare the journal in order. Entering a view
 * neither saves nor schedules anything, and the hall's own position stays untouched throughout.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Rooms.Yellow;
using FourDoors.Game.Tests.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Yellow;

public sealed class YellowViewTests
{
    private readonly Harness game = new();
    private readonly YellowScript room;

    public YellowViewTests() => room = game.BindAll<YellowScript>();

    /// <summary>
    /// The cases cover the points where a flag changes the picture. Yellow02 has a wall for
    /// EndPaneOpen 0, 1 and 2 but none for 3, where just the transition shows. The ring button
    /// needs UkiwaDeta at 1 and UkiWaToru at 0, so both 1 and 4 remove it. The fitted lower panel
    /// shows EndButton02 here because the letters still stand at 0.
    /// </summary>
    [Theory]
    [InlineData("Yellow01", "", "show YellowKuToCl|show YellowObject01|show YellowBackButton", 1)]
    [InlineData("Yellow01", "UpPaneOpen=1", "show YellowKuToCl|show YellowObject01|show EntryUpperPanelOpen|show WallUpperPanelOpen|show YellowBackButton", 1)]
    [InlineData("Yellow02", "EndPaneOpen=0", "show YellowHaToCl|show YellowObject02", 2)]
    [InlineData("Yellow02", "UpPaneOpen=1", "show YellowHaToCl|show YellowObject02|show EntryUpperPanelOpen|show WallUpperPanelOpen", 2)]
    [InlineData("Yellow02", "EndPaneOpen=1", "show YellowHaToCl|show YellowObject02End", 2)]
    [InlineData("Yellow02", "EndPaneOpen=2", "show YellowHaToCl|show YellowObject03End", 2)]
    [InlineData("Yellow02", "EndPaneOpen=3", "show YellowHaToCl", 2)]
    [InlineData("YellowUpPanele", "", "show YellowHaToCl|show YellowObject03|show PaneButton01", 3)]
    [InlineData("YellowUpPanele", "ButtonTukeru=1", "show YellowHaToCl|show YellowObject03|show PaneButton02", 3)]
    [InlineData("YellowUpPanele", "UpPaneOpen=1", "show YellowHaToCl|show YellowObject03to2", 3)]
    [InlineData("YellowUpPanele", "UpPaneOpen=1,UkiwaDeta=1", "show YellowHaToCl|show YellowObject03to2|show UkiwaButton", 3)]
    [InlineData("YellowUpPanele", "UpPaneOpen=1,UkiwaDeta=1,UkiWaToru=1", "show YellowHaToCl|show YellowObject03to2", 3)]
    [InlineData("YellowUpPanele", "UpPaneOpen=1,UkiwaDeta=1,UkiWaToru=4", "show YellowHaToCl|show YellowObject03to2", 3)]
    [InlineData("SitaPanele", "EndPaneOpen=0", "show YellowHaToCl", 3)]
    [InlineData("SitaPanele", "EndPaneOpen=1", "show YellowHaToCl|show YellowObject04End01", 3)]
    [InlineData("SitaPanele", "EndPaneOpen=2", "show YellowHaToCl|show YellowObject04End02|show EndButton01", 3)]
    [InlineData("SitaPanele", "EndPaneOpen=2,EndPaneTukeru=1", "show YellowHaToCl|show YellowObject04End02|show EndButton02", 3)]
    [InlineData("YellowANA01", "", "show YellowHaToCl|show YellowObject04", 4)]
    [InlineData("YellowANA02", "", "show YellowHaToCl|show YellowObject05", 5)]
    [InlineData("YellowANA03", "", "show YellowKuToCl|show YellowObject06", 6)]
    [InlineData("YellowANA03", "OriAku=1", "show YellowKuToCl|show YellowObject07|show ForkButton", 6)]
    [InlineData("YellowANA03", "OriAku=1,ForkToru=1", "show YellowKuToCl|show YellowObject07", 6)]
    public void Each_view_shows_the_variant_its_flags_call_for(string handler, string flags, string journal, int basho)
    {
        game.Record.Apply(flags);

        room.Run(handler);

        Assert.Equal(journal.Split('|'), game.Journal.Lines);
        Assert.Equal(basho, game.Record.Yellow.YellowBasho);
        Assert.Equal(0, game.Store.FlushCount);
        // Nothing may be left waiting: the view and its number are in place when the handler
        // returns.
        Assert.Empty(game.Pending);
    }

    /// <summary>
    /// The first case is the full answer and gives EndButton03. Each of the others has one wrong
    /// column, for example 18 instead of 19 in the last, and falls back to EndButton02.
    /// </summary>
    [Theory]
    [InlineData("AlfaNo01=2,AlfaNo02=14,AlfaNo03=20,AlfaNo04=13,AlfaNo05=19", "EndButton03")]
    [InlineData("AlfaNo01=2,AlfaNo02=14,AlfaNo03=20,AlfaNo04=13,AlfaNo05=18", "EndButton02")]
    [InlineData("AlfaNo01=3,AlfaNo02=14,AlfaNo03=20,AlfaNo04=13,AlfaNo05=19", "EndButton02")]
    [InlineData("AlfaNo01=2,AlfaNo02=14,AlfaNo03=0,AlfaNo04=13,AlfaNo05=19", "EndButton02")]
    public void The_lower_panel_with_its_button_shows_whether_the_letters_stand_at_the_answer(string letters, string shown)
    {
        // Both flags are needed to reach the letter comparison: the panel must be open and its
        // button fitted.
        game.Record.Apply("EndPaneOpen=2,EndPaneTukeru=1");
        game.Record.ApplyRoom(letters);

        room.SitaPanele();

        Assert.Equal(["show YellowHaToCl", "show YellowObject04End02", $"show {shown}"], game.Journal.Lines);
    }

    [Fact]
    public void The_room_never_moves_the_hall()
    {
        // The views use the numbers 0 to 6, so 31 cannot be mistaken for one of them if a handler
        // wrote to the hall.
        game.Record.Hall.Basho = 31;
        game.Record.Apply("EndPaneOpen=2,UpPaneOpen=1,OriAku=1");

        // The walk passes through views 1, 2, 3, 2, 3, 2, 4, 5 and 6, then back through 5, 4, 2
        // and 1 to 0, so both panel close-ups and the deepest view are included.
        foreach (var handler in new[] { "Yellow01", "Yellow02", "YellowUpPanele", "YellowBack", "SitaPanele", "YellowBack", "YellowANA01", "YellowANA02", "YellowANA03", "YellowBack", "YellowBack", "YellowBack", "YellowBack", "YellowBack" })
        {
            room.Run(handler);
            Assert.Equal(31, game.Record.Hall.Basho);
        }

        Assert.Equal(0, game.Record.Yellow.YellowBasho);
    }
}
