using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Menu;

/// <summary>Hints: the card of the stage the player stands at, unlocked by a rewarded video and
/// shown again for free while that stage lasts.</summary>
public partial class MenuScript
{
    public ISceneObject ADHintPane = null!;

    // The hint cards in the order they are hidden; HintImage10 says no video is ready.
    public ISceneObject HintImage01 = null!;
    public ISceneObject HintImage02 = null!;
    public ISceneObject HintImage03 = null!;
    public ISceneObject HintImage04 = null!;
    public ISceneObject HintImage05 = null!;
    public ISceneObject HintImage06 = null!;
    public ISceneObject HintImage07 = null!;
    public ISceneObject HintImage072 = null!;
    public ISceneObject HintImage073 = null!;
    public ISceneObject HintImage08 = null!;
    public ISceneObject HintImage09 = null!;
    public ISceneObject HintImage10 = null!;

    /// <summary>How long the cover stays up after the video is asked for, before the card shows.</summary>
    private const double UnlockDelay = 0.5;

    public void ADHintButton() => ADHintPane.Show();

    public void HintNoButton() => ADHintPane.Hide();

    public void HintYesButton()
    {
        ADHintPane.Hide();
        MenuObject01.Show();
        if (HintStage.StillUnlocked(Menu.HintMitaNo, Record.Items) is { } unlocked)
        {
            unlocked.Picture(this).Show();
            return;
        }

        ShowRewardedAd();
    }

    /// <summary>Asks for the video; the card follows by <see cref="HintImageTrue"/>, whatever the
    /// video's own result.</summary>
    public void ShowRewardedAd()
    {
        var video = Services.Video;
        if (!video.IsReady(MenuState.REWARDEDVIDEO_PLACEMENT_ID))
        {
            HintImage10.Show();
            return;
        }

        video.Show(MenuState.REWARDEDVIDEO_PLACEMENT_ID);
        Record.Ads.bannerView?.Hide();
        Log("隠れる");
        CaverObject02.Show();
        Invoke(nameof(HintImageTrue), UnlockDelay);
    }

    /// <summary>The video was asked for: the current stage's card is unlocked and saved.</summary>
    public void HintImageTrue()
    {
        CaverObject02.Hide();
        var stage = HintStage.Current(Record.Items);
        if (stage is null)
        {
            HintImage10.Show();
        }
        else
        {
            stage.Picture(this).Show();
            if (stage.Number == HintStage.Last)
            {
                // Seen through the hint, not yet by the player's own look: kept in memory only.
                Record.Items.LookWetUkiwa = 1;
                Record.Items.LookInWater = 1;
            }

            Menu.HintMitaNo = stage.Number;
        }

        Store.Write(SavedVariables.HintMitaNo.Key, Menu.HintMitaNo);
        Store.Flush();
    }

    public void HintBackButton()
    {
        MenuObject01.Hide();
        foreach (var card in Cards())
        {
            card.Hide();
        }
    }

    private IEnumerable<ISceneObject> Cards() =>
    [
        HintImage01, HintImage02, HintImage03, HintImage04, HintImage05, HintImage06, HintImage07,
        HintImage072, HintImage073, HintImage08, HintImage09, HintImage10,
    ];
}
