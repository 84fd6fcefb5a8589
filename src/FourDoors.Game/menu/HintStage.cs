using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Menu;

/// <summary>One step of the road through the game, with the hint card that leads past it. The
/// stages are tested in order; the first whose condition holds is where the player stands.</summary>
internal sealed record HintStage(int Number, Func<ItemState, bool> Holds, Func<MenuScript, ISceneObject> Picture)
{
    /// <summary>The last stage: the letter lock and the exit.</summary>
    public const int Last = 11;

    public static readonly IReadOnlyList<HintStage> Road =
    [
        new(1, i => i.DekoToru == 0 || i.LookUnderTable == 0 || i.ButtonToru == 0, m => m.HintImage01),
        new(2, i => i.UpPaneOpen == 0, m => m.HintImage02),
        new(3, i => i.HidariAku == 0, m => m.HintImage03),
        new(4, i => i.SenToru == 0, m => m.HintImage04),
        new(5, i => i.LRMeiroOwaru == 0, m => m.HintImage05),
        new(6, i => i.HasigoToru == 0, m => m.HintImage06),
        new(7, i => i.HasigoWarter == 0 || i.HasigoWarter == 1, m => m.HintImage07),
        new(8, i => i.UkiWaToru == 0, m => m.HintImage072),
        new(9, i => i.UkiwaFukurumu == 0, m => m.HintImage073),
        new(10, i => i.EndPaneTukeru == 0, m => m.HintImage08),

        // The game is not over yet: only then is there a last step to hint at.
        new(Last, i => i.EndOwari == 0, m => m.HintImage09),
    ];

    /// <summary>Where the player stands; null once the game is over.</summary>
    public static HintStage? Current(ItemState items) => Road.FirstOrDefault(s => s.Holds(items));

    /// <summary>The stage whose hint was unlocked last, while the player is still at it (its own
    /// condition holds); null when a new hint must be unlocked.</summary>
    public static HintStage? StillUnlocked(int hintMitaNo, ItemState items) =>
        Road.FirstOrDefault(s => s.Number == hintMitaNo && s.Holds(items));
}
