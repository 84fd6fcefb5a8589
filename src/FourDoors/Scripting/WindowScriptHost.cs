using FourDoors.Runtime.Scripting;
using FourDoors.Window;

namespace FourDoors.Scripting;

/// <summary>Runs a script in the real window: each frame is stepped and drawn (as fast as the
/// machine draws, not at the player's 60 frames a second), and screenshots are what the window shows.</summary>
internal sealed class WindowScriptHost(WindowSession session) : IScriptHost
{
    public bool QuitRequested => session.Game.App.QuitRequested;

    public void Frame(double seconds)
    {
        session.Game.Step(seconds);
        session.View.DrawFrame();
    }

    public bool Key(string name) => session.Keys.Press(name);

    public void Screenshot(string path) => session.View.Screenshot(path);
}
