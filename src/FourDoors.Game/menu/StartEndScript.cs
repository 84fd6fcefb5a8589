using FourDoors.Game.Platform;

namespace FourDoors.Game.Menu;

/// <summary>The title and ending screens: their panels and fades, the way into the game, the
/// privacy link, and clearing the saved game for a new one. Each scene has its own instance and
/// gives it its own four objects.</summary>
public class StartEndScript : Behaviour
{
    // EndObject01 is the black cover the blackout handlers show and hide.
    public ISceneObject EndObject01 = null!;
    public ISceneObject EndObject02 = null!;
    public ISceneObject EndObject03 = null!;
    public ISceneObject EndObject04 = null!;

    public void TrueBlack() => EndObject01.Show();

    public void AntenFalse02() => EndObject01.Hide();

    public void OpenButton() => EndObject01.Show();

    public void CloseButton() => EndObject01.Hide();

    public void EndPaneleTrue()
    {
        EndObject01.Hide();
        EndObject02.Hide();
        EndObject03.Show();
        EndObject04.Hide();
    }

    public void NextScene() => Services.Scenes.Load(SceneNames.Main);

    public void PrivacyButton() => Services.Links.Open(BuildConfig.PrivacyUrl);

    /// <summary>A new game: positions and puzzles back to the start, every flag 0, the store emptied.</summary>
    public void ClearToHomeButton() => Record.ResetNewGame(Store);

    public void EndingHomeButton()
    {
        ClearToHomeButton();
        EndObject01.Show();
    }
}
