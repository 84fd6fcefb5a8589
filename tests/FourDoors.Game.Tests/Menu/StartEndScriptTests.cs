/*
 * Checks the simple handlers of the title and ending screens, and the two ways to erase the saved
 * game. The ending's home button clears the store, after which LoadScript must start a new game
 * even though the same record is still in memory. On the title, QuitingScript opens the clear
 * dialog and confirms it, while a StartEndScript dismisses it.
 */
using FourDoors.Game.Menu;
using FourDoors.Game.Platform;
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;
using FourDoors.Game.Tests.State;

namespace FourDoors.Game.Tests.Menu;

public sealed class StartEndScriptTests
{
    [Theory]
    [InlineData("TrueBlack", "show EndObject01")]
    [InlineData("AntenFalse02", "hide EndObject01")]
    [InlineData("OpenButton", "show EndObject01")]
    [InlineData("CloseButton", "hide EndObject01")]
    [InlineData("EndPaneleTrue", "hide EndObject01", "hide EndObject02", "show EndObject03", "hide EndObject04")]
    [InlineData("NextScene", "load MainScene")]
    public void ScreenHandlersBoundByNameDoExactlyThis(string handler, params string[] journal)
    {
        var harness = new Harness(SceneNames.Start);
        var screen = harness.BindAll<StartEndScript>();

        // Looks the handler up by its name, as a scene would, so renaming a method breaks the
        // test.
        BehaviourBinder.Handlers(typeof(StartEndScript))[handler].Invoke(screen, null);

        Assert.Equal(journal, harness.Journal.Lines);
        Assert.Empty(harness.Store.Durable);
    }

    [Fact]
    public void PrivacyButtonOpensTheConfiguredPolicy()
    {
        var harness = new Harness(SceneNames.Start);

        harness.BindAll<StartEndScript>().PrivacyButton();

        Assert.Equal([BuildConfig.PrivacyUrl], harness.Links.Opened);
    }

    [Fact]
    public void EndingHomeClearsTheGameSoTheNextGameStartIsNew()
    {
        var ending = new Harness(SceneNames.Ending);
        // Fills both the record and the store with old progress, so a value that survives the
        // clearing can be noticed.
        RecordFields.Dirty(ending.Record);
        ending.Record.Hall.Basho = 31;
        foreach (var key in RecordFields.SaveKeys)
        {
            ending.Store.Seed(key, 2);
        }

        ending.BindAll<StartEndScript>().EndingHomeButton();

        // The flush after delete-all makes the deletion last; the screen changes only after it.
        Assert.Equal(["delete-all", "flush", "show EndObject01"], ending.Journal.Lines);
        Assert.Empty(ending.Store.Durable);

        // The same process enters the game scene again.
        ending.Journal.Clear();
        ending.Start(ending.BindAll<LoadScript>());

        // Old values in memory must not survive either, so the load has to write zeros for missing
        // keys instead of skipping them.
        Assert.All(RecordFields.SavedNames, n => Assert.Equal(0, RecordFields.Saved(ending.Record, n)));
        Assert.Equal(1, ending.Record.Hall.Basho);
        Assert.Empty(ending.Journal.Lines);
    }

    [Fact]
    public void TitleClearDataDialogCanBeDismissedOrConfirmed()
    {
        var title = new Harness(SceneNames.Start);
        title.Store.Seed("HasigoToruSave", 1);
        var clear = title.BindAll<QuitingScript>();
        // Points the script's EndObject01 field at the dialog QuitObject02, so CloseButton, which
        // hides EndObject01, closes the clear dialog.
        var dismiss = title.Bind<StartEndScript>(new Dictionary<string, string> { ["EndObject01"] = "QuitObject02" });

        clear.ClearPanel();
        dismiss.CloseButton();

        Assert.False(title.Object("QuitObject02").IsShown);
        // Dismissing leaves the progress in place; only the yes button below empties the store.
        Assert.Equal(1, title.Store.Durable["HasigoToruSave"]);

        clear.ClearPanel();
        clear.ClearPaneYesButton();

        Assert.False(title.Object("QuitObject02").IsShown);
        Assert.Empty(title.Store.Durable);
    }
}
