using FourDoors.Game.Menu;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Menu;

public sealed class MenuScriptTests
{
    [Fact]
    public void NextSceneMenuGoesBackToTheTitle()
    {
        var harness = new Harness();

        harness.Bind<MenuScript>().NextSceneMenu();

        Assert.Equal(["StartScene"], harness.Scenes.Loaded);
    }
}
