namespace FourDoors.Game.State;

/// <summary>The menu's state and the hint counter.</summary>
public sealed class MenuState
{
    public const string REWARDEDVIDEO_PLACEMENT_ID = "rewardedVideo";

    /// <summary>0 menu closed, 1 open.</summary>
    public int MenuNo;

    /// <summary>The hint stage whose hint was last unlocked: 0 none, 1 to 11. Saved.</summary>
    public int HintMitaNo;
}
