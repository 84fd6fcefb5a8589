using FourDoors.Game.Platform;

namespace FourDoors.Game.Items;

/// <summary>The item box, the pick-up and use spots, and the close-up puzzles. Many instances sit
/// in the game scene (the box, every spot, every close-up); each fills only the fields its own
/// handlers use, and all share the item flags of the game record.</summary>
public partial class ItemScript : Behaviour
{
    // The close-up layer, in the order it is hidden.
    public ISceneObject UpCupToru = null!;
    public ISceneObject UpMaruToru01 = null!;
    public ISceneObject UpMaruToru03 = null!;
    public ISceneObject UpMaruToru04 = null!;
    public ISceneObject UpDekoToru01 = null!;
    public ISceneObject UpDekoToru02 = null!;
    public ISceneObject UpDekoToru03 = null!;
    public ISceneObject UpHasigoToru01 = null!;
    public ISceneObject UpHasigoToru02 = null!;
    public ISceneObject UpUkiWaToru01 = null!;
    public ISceneObject UpUkiWaToru02 = null!;
    public ISceneObject UpUkiWaToru03 = null!;
    public ISceneObject UpUkiWaToru04 = null!;
    public ISceneObject UpUkiWaToru05 = null!;
    public ISceneObject UpUkiWaToru06 = null!;
    public ISceneObject UpUkiWaToru07 = null!;
    public ISceneObject UpSenToru01 = null!;
    public ISceneObject UpForkToru01 = null!;
    public ISceneObject UpForkToru02 = null!;
    public ISceneObject UpButtonToru01 = null!;
    public ISceneObject UpRightToru01 = null!;
    public ISceneObject UpRightToru02 = null!;
    public ISceneObject UpRightToru03 = null!;
    public ISceneObject UpCupseleToru01 = null!;
    public ISceneObject EndButtonToru01 = null!;
    public ISceneObject EndButtonToru02 = null!;

    public ISceneObject MenuButton = null!;
    public ISceneObject ItemUpBackButton = null!;

    // Per-spot objects: the spot's pictures before and after, its animations, its input cover.
    public ISceneObject ItemObject01 = null!;
    public ISceneObject ItemObject02 = null!;
    public ISceneObject ItemCaver = null!;
    public ISceneObject ItemAni01 = null!;
    public ISceneObject ItemAni02 = null!;
    public ISceneObject ItemOto01 = null!;

    // The five slot strips, the circle's dial strips and the decoration's colour strips.
    public IUiRect ItemBox01 = null!;
    public IUiRect ItemBox02 = null!;
    public IUiRect ItemBox03 = null!;
    public IUiRect ItemBox04 = null!;
    public IUiRect ItemBox05 = null!;
    public IUiRect Maru01 = null!;
    public IUiRect Maru02 = null!;
    public IUiRect Maru03 = null!;
    public IUiRect Maru04 = null!;
    public IUiRect DekoRRect = null!;
    public IUiRect DekoYRect = null!;
    public IUiRect DekoGRect = null!;
    public IUiRect DekoBRect = null!;
}
