using FourDoors.Game.Platform;

namespace FourDoors.Game.Rooms.Yellow;

/// <summary>The way out: the button of the solved lower panel plays the final animation, whose end
/// loads the ending. Nothing is saved on the way out.</summary>
public partial class YellowScript
{
    /// <summary>Offered only in the solved picture, so it checks nothing itself.</summary>
    public void EndPaneOkButton02()
    {
        YellowObject01.Show();
        YellowCaver.Show();
    }

    public void SceneEnd() => Services.Scenes.Load(SceneNames.Ending);
}
