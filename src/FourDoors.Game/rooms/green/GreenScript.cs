using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Green;

/// <summary>The green room: the entrance, the right hole walked to its window and button panel,
/// the left area with its maze, and the panel and machine past the maze. Many instances sit in the
/// scene (the room, each close-up button, each puzzle); each binds only what its own handlers use,
/// and all share the room's positions and entered taps.</summary>
public partial class GreenScript : Behaviour
{
    // Entrance, left side closed and open; a close-up button's or puzzle's own views otherwise.
    public ISceneObject GreenObject01 = null!;
    public ISceneObject GreenObject02 = null!;
    public ISceneObject GreenObject03 = null!;
    public ISceneObject GreenObject04to1 = null!;
    public ISceneObject GreenObject04to2 = null!;
    public ISceneObject GreenObject05 = null!;
    public ISceneObject GreenObject06 = null!;
    public ISceneObject GreenObject07 = null!;
    public ISceneObject GreenObject08 = null!;
    public ISceneObject GreenObject09 = null!;
    public ISceneObject GreenObject10 = null!;
    public ISceneObject GreenObject11 = null!;
    public ISceneObject GreenObject12 = null!;
    public ISceneObject GreenObject13 = null!;
    public ISceneObject GreenObject14 = null!;
    public ISceneObject GreenObject15 = null!;
    public ISceneObject GreenObject16 = null!;
    public ISceneObject GreenObject16to2 = null!;
    public ISceneObject GreenObject17 = null!;
    public ISceneObject DekoButton = null!;
    public ISceneObject HasigoButton = null!;
    public ISceneObject UkiwaHose = null!;
    public ISceneObject Ukiwa00 = null!;
    public ISceneObject GreenAniL = null!;
    public ISceneObject GreenAniR = null!;
    public ISceneObject GreenBackButton = null!;
    public ISceneObject GreenHaToCl = null!;
    public ISceneObject GreenHaToClDark = null!;
    public ISceneObject GreenKuToCl = null!;
    public ISceneObject GreenCaver = null!;
    public ISceneObject GreenAnten01 = null!;

    // The number panels' digit strips, and the item slots the machine empties and fills.
    public IUiRect PA1 = null!;
    public IUiRect PA2 = null!;
    public IUiRect PA3 = null!;
    public IUiRect PA4 = null!;
    public IUiRect GreenItem01 = null!;
    public IUiRect GreenItem03 = null!;

    private static GreenState Room => Record.Green;

    private static ItemState Flags => Record.Items;

    /// <summary>End of the blackout.</summary>
    public void GreenAntenFalse() => GreenAnten01.Hide();

    public void GreenOto() => Sounds.Play(0);

    /// <summary>Writes each flag's key with the flag's value now, then flushes once.</summary>
    private void Save(params ReadOnlySpan<string> flags)
    {
        foreach (var flag in flags)
        {
            var saved = SavedVariables.Named(flag);
            Store.Write(saved.Key, saved.Get());
        }

        Store.Flush();
    }
}
