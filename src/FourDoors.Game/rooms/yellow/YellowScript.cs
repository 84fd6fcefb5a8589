using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Yellow;

/// <summary>The yellow room: the panel wall with its upper and lower panels, the hole down to the
/// cage, the three locks and the way out of the game. One instance carries the room; others sit on
/// its animations and lock panels, where <see cref="YellowObject01"/> (and for some
/// <see cref="YellowObject02"/>) name the animation or picture concerned.</summary>
public partial class YellowScript : Behaviour
{
    // The views, and their variants.
    public ISceneObject YellowObject01 = null!;
    public ISceneObject YellowObject02 = null!;

    // The opened upper panel over the entry's and the wall's pictures, which draw it shut.
    public ISceneObject EntryUpperPanelOpen = null!;
    public ISceneObject WallUpperPanelOpen = null!;
    public ISceneObject YellowObject03 = null!;
    public ISceneObject YellowObject04 = null!;
    public ISceneObject YellowObject05 = null!;
    public ISceneObject YellowObject06 = null!;
    public ISceneObject YellowObject07 = null!;
    public ISceneObject YellowObject02End = null!;
    public ISceneObject YellowObject03End = null!;
    public ISceneObject YellowObject04End01 = null!;
    public ISceneObject YellowObject04End02 = null!;
    public ISceneObject YellowObject03to2 = null!;

    // What lies in the views.
    public ISceneObject PaneButton01 = null!;
    public ISceneObject PaneButton02 = null!;
    public ISceneObject UkiwaButton = null!;
    public ISceneObject ForkButton = null!;
    public ISceneObject RightImage = null!;
    public ISceneObject RightImage02 = null!;
    public ISceneObject EndButton01 = null!;
    public ISceneObject EndButton02 = null!;
    public ISceneObject EndButton03 = null!;

    public ISceneObject YellowBackButton = null!;
    public ISceneObject YellowHaToCl = null!;
    public ISceneObject YellowKuToCl = null!;
    public ISceneObject YellowCaver = null!;
    public ISceneObject YellowHaToClDark = null!;

    // The shape wheels of the upper panel and the letter columns of the lower one.
    public IUiRect Deko = null!;
    public IUiRect Sikaku = null!;
    public IUiRect Sankaku = null!;
    public IUiRect Maru = null!;
    public IUiRect AlfaRect01 = null!;
    public IUiRect AlfaRect02 = null!;
    public IUiRect AlfaRect03 = null!;
    public IUiRect AlfaRect04 = null!;
    public IUiRect AlfaRect05 = null!;

    private static YellowState Room => Record.Yellow;

    private static ItemState Flags => Record.Items;

    /// <summary>The click of the shape wheels.</summary>
    public void YellowOto() => Sounds.Play(0);

    /// <summary>Writes the flag's key with its value now and flushes.</summary>
    private void Save(string flag)
    {
        var saved = SavedVariables.Named(flag);
        Store.Write(saved.Key, saved.Get());
        Store.Flush();
    }
}
