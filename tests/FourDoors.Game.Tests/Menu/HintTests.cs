/*
 * Checks which hint card the menu shows, when it costs a video and what is remembered afterwards.
 * The player's stage follows from the item flags, and the tests reach stage n by taking the first
 * n - 1 entries of Steps. HintYesButton either shows the last unlocked card again at once, or
 * requests a video and leaves HintImageTrue to unlock the current stage's card half a second
 * later. HintMitaNo holds the last unlocked stage and is saved as HintMitaNoSave.
 */
using FourDoors.Game.Ads;
using FourDoors.Game.Menu;
using FourDoors.Game.Platform;
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Menu;

public sealed class HintTests
{
    /// <summary>What each stage's step does to the flags, in the order of the road through the game.</summary>
    private static readonly Action<ItemState>[] Steps =
    [
        i => (i.DekoToru, i.LookUnderTable, i.ButtonToru) = (2, 1, 1),
        i => i.UpPaneOpen = 1,
        i => i.HidariAku = 1,
        i => i.SenToru = 1,
        i => i.LRMeiroOwaru = 1,
        i => i.HasigoToru = 4,
        i => i.HasigoWarter = 2,
        i => i.UkiWaToru = 4,
        i => i.UkiwaFukurumu = 1,
        i => i.EndPaneTukeru = 1,
    ];

    /// <summary>
    /// Eleven stages for ten steps: stage 1 has no step done and stage 11 has them all. Card names
    /// do not follow the stage number after 7, so stage 8 shows HintImage072 and stage 10 shows
    /// HintImage08.
    /// </summary>
    public static TheoryData<int, string> Cards => new()
    {
        { 1, "HintImage01" }, { 2, "HintImage02" }, { 3, "HintImage03" }, { 4, "HintImage04" },
        { 5, "HintImage05" }, { 6, "HintImage06" }, { 7, "HintImage07" }, { 8, "HintImage072" },
        { 9, "HintImage073" }, { 10, "HintImage08" }, { 11, "HintImage09" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void AVideoUnlocksTheCardOfTheStageThePlayerIsAt(int stage, string card)
    {
        var (harness, menu) = Menu(stepsDone: stage - 1);

        menu.HintYesButton();
        // The card appears only when the delayed HintImageTrue runs, so the clock has to move
        // before anything is checked.
        harness.Advance(0.5);

        Assert.True(harness.Object(card).IsShown);
        Assert.Equal(1, harness.Object(card).ShowCount);
        Assert.Equal(stage, harness.Record.Menu.HintMitaNo);
        Assert.Equal(stage, harness.Store.Durable["HintMitaNoSave"]);
        Assert.Equal(["rewardedVideo"], harness.Video.Shown);
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void AnUnlockedCardIsShownAgainForFreeWhileItsStageLasts(int stage, string card)
    {
        var (harness, menu) = Menu(stepsDone: stage - 1);
        // Setting the counter to the current stage stands for a card unlocked earlier.
        harness.Record.Menu.HintMitaNo = stage;

        menu.HintYesButton();

        // The free path is immediate: no banner change, no cover, no delay and no write, because
        // the counter already holds this stage.
        Assert.Equal(["hide ADHintPane", "show MenuObject01", $"show {card}"], harness.Journal.Lines);
        Assert.Empty(harness.Video.Shown);
        Assert.Empty(harness.Pending);
    }

    [Theory]
    [InlineData(3, 3, true)]    // still in stage 3
    [InlineData(3, 4, false)]   // past it: the next card needs a video
    [InlineData(7, 6, true)]    // no water yet: stage 7's own condition holds, though the ladder is not taken
    [InlineData(1, 3, false)]
    [InlineData(0, 1, false)]   // nothing unlocked yet
    [InlineData(11, 11, true)]
    [InlineData(12, 11, false)] // a value no stage has
    public void TheRepeatRuleLooksOnlyAtTheLastUnlockedStagesOwnCondition(int hintMitaNo, int stageAt, bool free)
    {
        // For the row (3, 4) three steps are done, so the flag that ends stage 3 is already set
        // and the old card is no longer free.
        var (harness, menu) = Menu(stepsDone: stageAt - 1);
        harness.Record.Menu.HintMitaNo = hintMitaNo;

        menu.HintYesButton();

        // An empty list of shown videos is the sign that the card was given for free.
        Assert.Equal(free, harness.Video.Shown.Count == 0);
    }

    [Fact]
    public void ARequestedVideoHidesTheBannerCoversTheScreenAndUnlocksHalfASecondLater()
    {
        var (harness, menu) = Menu(stepsDone: 2);

        menu.HintYesButton();

        // The cover goes up last and stays until the delay ends, when HintImageTrue takes it down
        // before showing the card.
        Assert.Equal(
            ["hide ADHintPane", "show MenuObject01", "video show rewardedVideo", "banner hide", "log 隠れる", "show CaverObject02"],
            harness.Journal.Lines);
        // The unlock is queued by the request itself and not by the end of the video.
        Assert.Equal(["HintImageTrue@0.5"], harness.Pending);

        harness.Journal.Clear();
        harness.Advance(0.5);
        Assert.Equal(["hide CaverObject02", "show HintImage03", "write HintMitaNoSave 3", "flush"], harness.Journal.Lines);
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void AVideoThatEndsEarlyStillUnlocksTheHintHalfASecondAfterTheRequest(ShowResult result)
    {
        var (harness, menu) = Menu(stepsDone: 5);
        var video = harness.Bind<VideoAdScript>();
        harness.Start(video);

        menu.HintYesButton();
        // The early end brings the banner back straight away but leaves the card hidden; the
        // unlock still waits for the timer, whatever the result was.
        video.OnAdFinish(MenuState.REWARDEDVIDEO_PLACEMENT_ID, result);
        Assert.False(harness.Object("HintImage06").IsShown);
        Assert.True(harness.Banner.Created[0].IsShown);

        harness.Advance(0.5);
        Assert.True(harness.Object("HintImage06").IsShown);
        Assert.Equal(6, harness.Store.Durable["HintMitaNoSave"]);
    }

    [Fact]
    public void WithNoVideoReadyTheNoVideoCardShowsAndNothingIsUnlocked()
    {
        var (harness, menu) = Menu(stepsDone: 4);
        harness.Video.Ready = false;

        menu.HintYesButton();
        // A full second is longer than the unlock delay, so a wrongly queued unlock would have run
        // by now.
        harness.Advance(1);

        Assert.Equal(["hide ADHintPane", "show MenuObject01", "show HintImage10"], harness.Journal.Lines);
        Assert.Equal(0, harness.Record.Menu.HintMitaNo);
        Assert.Empty(harness.Store.Durable);
        Assert.Empty(harness.Video.Shown);
    }

    [Fact]
    public void TheLastStagesCardMarksTheWetRingAndTheWaterSeenInMemoryOnly()
    {
        var (harness, menu) = Menu(stepsDone: 10);

        menu.HintYesButton();
        harness.Advance(0.5);

        // Showing this card sets two item flags that otherwise record what the player has looked
        // at. They stay out of the store, where only the hint counter is written.
        Assert.Equal((1, 1), (harness.Record.Items.LookWetUkiwa, harness.Record.Items.LookInWater));
        Assert.Equal(["HintMitaNoSave"], harness.Store.Durable.Keys);
    }

    [Fact]
    public void OnceTheGameIsOverTheVideoShowsTheNoVideoCardAndKeepsTheCounter()
    {
        var (harness, menu) = Menu(stepsDone: 10);
        // EndOwari closes the last stage, so the counter at 11 no longer gives a free repeat and
        // no stage matches the record.
        harness.Record.Items.EndOwari = 1;
        harness.Record.Menu.HintMitaNo = 11;

        menu.HintYesButton();
        harness.Advance(0.5);

        Assert.Equal(["rewardedVideo"], harness.Video.Shown);
        Assert.True(harness.Object("HintImage10").IsShown);
        Assert.False(harness.Object("HintImage09").IsShown);
        // The counter is written again with its old value, since there was no new stage to store.
        Assert.Equal(11, harness.Store.Durable["HintMitaNoSave"]);
        Assert.Equal(0, harness.Record.Items.LookWetUkiwa);
    }

    [Fact]
    public void AskingAndClosingTheHintPanels()
    {
        var (harness, menu) = Menu(stepsDone: 0);

        menu.ADHintButton();
        menu.HintNoButton();
        Assert.Equal(["show ADHintPane", "hide ADHintPane"], harness.Journal.Lines);

        harness.Journal.Clear();
        // Closing hides the whole set of cards, including the no-video card HintImage10, so it
        // need not know which one was open.
        menu.HintBackButton();
        Assert.Equal(
            ["hide MenuObject01", "hide HintImage01", "hide HintImage02", "hide HintImage03", "hide HintImage04",
             "hide HintImage05", "hide HintImage06", "hide HintImage07", "hide HintImage072", "hide HintImage073",
             "hide HintImage08", "hide HintImage09", "hide HintImage10"],
            harness.Journal.Lines);
    }

    /// <summary>A game scene with the banner up and the menu bound, the first
    /// <paramref name="stepsDone"/> steps of the road taken.</summary>
    private static (Harness Harness, MenuScript Menu) Menu(int stepsDone)
    {
        var harness = new Harness();
        // The banner has to exist before a video can hide it, hence it is started before the menu
        // is bound.
        harness.Start(harness.Bind<BannerAdScript>());
        foreach (var step in Steps.Take(stepsDone))
        {
            step(harness.Record.Items);
        }

        var menu = harness.BindAll<MenuScript>();
        // Drops the lines of the setup, so the tests compare only what the menu does.
        harness.Journal.Clear();
        return (harness, menu);
    }
}
