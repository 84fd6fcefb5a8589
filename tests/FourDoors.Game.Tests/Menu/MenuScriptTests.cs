/*
 * Checks the in-game menu: opening and closing it, going home, the outside links and the how-to
 * panel. One button both opens and closes, choosing by MenuNo, and each press starts a slide whose
 * end is reported by a separate handler. Tests call those end handlers themselves, in the order
 * the animations would. Going home is also split: HomeButton resets and covers the screen, and
 * NextSceneMenu loads the title.
 */
using FourDoors.Game.Menu;
using FourDoors.Game.Platform;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Menu;

public sealed class MenuScriptTests
{
    [Fact]
    public void MenuButtonOpensWithTheSlideInAndClosesWithTheSlideOut()
    {
        var harness = new Harness();
        var menu = harness.BindAll<MenuScript>();

        menu.MenuButtonClick();
        Assert.Equal(["hide MenuIcon", "show CaverObject02", "show MenuPaneIN"], harness.Journal.Lines);
        Assert.Equal(1, harness.Record.Menu.MenuNo);

        harness.Journal.Clear();
        // End of the slide-in: the moving pane gives way to the still picture and the cover that
        // blocked the screen is removed.
        menu.MenuCaverFalse02();
        Assert.Equal(["hide CaverObject02", "hide MenuPaneIN", "show MenuPanePict"], harness.Journal.Lines);

        harness.Journal.Clear();
        // MenuNo is 1 now, so the same button takes the closing branch and sets it back to 0.
        menu.MenuButtonClick();
        Assert.Equal(["hide MenuPanePict", "show MenuPaneOUT", "show CaverObject02"], harness.Journal.Lines);
        Assert.Equal(0, harness.Record.Menu.MenuNo);

        harness.Journal.Clear();
        menu.MenuIconVisivle();
        Assert.Equal(["hide MenuPaneOUT", "show MenuIcon", "hide CaverObject02"], harness.Journal.Lines);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void MenuButtonDoesNothingForAValueItNeverTakes(int menuNo)
    {
        var harness = new Harness();
        // Only 0 and 1 have a branch; 2 and -1 must fall through with the value unchanged.
        harness.Record.Menu.MenuNo = menuNo;

        harness.BindAll<MenuScript>().MenuButtonClick();

        Assert.Empty(harness.Journal.Lines);
        Assert.Equal(menuNo, harness.Record.Menu.MenuNo);
    }

    [Fact]
    public void HomeUndoesWhatWasNeverSavedFlushesAndCoversTheScreen()
    {
        var harness = new Harness();
        var record = harness.Record;
        // Mixes state that Home resets, such as the positions, with DekoToru and HintMitaNo, which
        // it must keep.
        record.Hall.Basho = 41;
        record.Red.RedBasho = 3;
        record.Blue.BlueBasho = 5;
        record.Menu.MenuNo = 1;
        record.Items.RightUraOmote = 1;
        record.Items.DekoToru = 1;
        record.Menu.HintMitaNo = 2;

        harness.BindAll<MenuScript>().HomeButton();

        Assert.Equal((1, 0, 0, 0, 0), (record.Hall.Basho, record.Red.RedBasho, record.Blue.BlueBasho, record.Menu.MenuNo, record.Items.RightUraOmote));
        Assert.Equal((1, 2), (record.Items.DekoToru, record.Menu.HintMitaNo));
        // No write appears before the flush, so Home stores no new values itself.
        Assert.Equal(["flush", "show MenuObject01"], harness.Journal.Lines);
        // Loading the title here would skip the cover; NextSceneMenu does it later.
        Assert.Empty(harness.Scenes.Loaded);
    }

    [Fact]
    public void NextSceneMenuGoesBackToTheTitle()
    {
        var harness = new Harness();

        harness.Bind<MenuScript>().NextSceneMenu();

        Assert.Equal(["StartScene"], harness.Scenes.Loaded);
    }

    [Fact]
    public void ReviewAndMoreGamesOpenTheirConfiguredLinks()
    {
        var harness = new Harness();
        var menu = harness.Bind<MenuScript>();

        menu.ReviewButton();
        menu.MoreButton();

        Assert.Equal([BuildConfig.ReviewUrl, BuildConfig.MoreGamesUrl], harness.Links.Opened);
    }

    [Fact]
    public void HowToPlayOpensAndCloses()
    {
        var harness = new Harness();
        var menu = harness.Bind<MenuScript>("HowToObject");

        menu.HowtoButton();
        menu.HowCloseButton();

        Assert.Equal(["show HowToObject", "hide HowToObject"], harness.Journal.Lines);
    }
}
