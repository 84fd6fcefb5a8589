using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Menu;

/// <summary>The in-game menu: it slides in and out behind the menu icon and offers home, the two
/// store links, how to play and hints.</summary>
public partial class MenuScript : Behaviour
{
    public ISceneObject MenuIcon = null!;
    public ISceneObject MenuPaneIN = null!;
    public ISceneObject MenuPaneOUT = null!;
    public ISceneObject MenuPanePict = null!;
    public ISceneObject CaverObject02 = null!;
    public ISceneObject MenuObject01 = null!;
    public ISceneObject HowToObject = null!;

    public static int GetHintMitaNo() => Record.Menu.HintMitaNo;

    private static MenuState Menu => Record.Menu;

    public void MenuButtonClick()
    {
        switch (Menu.MenuNo)
        {
            case 0:
                MenuIcon.Hide();
                CaverObject02.Show();
                MenuPaneIN.Show();
                Menu.MenuNo = 1;
                break;
            case 1:
                MenuPanePict.Hide();
                MenuPaneOUT.Show();
                CaverObject02.Show();
                Menu.MenuNo = 0;
                break;
        }
    }

    /// <summary>End of the slide-in: the menu stands open.</summary>
    public void MenuCaverFalse02()
    {
        CaverObject02.Hide();
        MenuPaneIN.Hide();
        MenuPanePict.Show();
    }

    /// <summary>End of the slide-out: the icon is back.</summary>
    public void MenuIconVisivle()
    {
        MenuPaneOUT.Hide();
        MenuIcon.Show();
        CaverObject02.Hide();
    }

    /// <summary>Home: what was never saved goes back to its start; the scene follows with
    /// <see cref="NextSceneMenu"/>.</summary>
    public void HomeButton()
    {
        Record.ResetUnsaved();
        Menu.MenuNo = 0;
        Store.Flush();
        MenuObject01.Show();
    }

    /// <summary>Follows the home button: back to the title scene.</summary>
    public void NextSceneMenu() => Services.Scenes.Load(SceneNames.Start);

    public void ReviewButton() => Services.Links.Open(BuildConfig.ReviewUrl);

    public void MoreButton() => Services.Links.Open(BuildConfig.MoreGamesUrl);

    public void HowtoButton() => HowToObject.Show();

    public void HowCloseButton() => HowToObject.Hide();
}
