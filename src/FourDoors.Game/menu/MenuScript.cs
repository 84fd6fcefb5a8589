using FourDoors.Game.Platform;

namespace FourDoors.Game.Menu;

/// <summary>The in-game menu: home, links, how to play and hints.</summary>
public class MenuScript : Behaviour
{
    public static int GetHintMitaNo() => Record.Menu.HintMitaNo;

    /// <summary>Follows the home button: back to the title scene.</summary>
    public void NextSceneMenu() => Services.Scenes.Load(SceneNames.Start);
}
