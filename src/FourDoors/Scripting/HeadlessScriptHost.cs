using FourDoors.Runtime.Scripting;

namespace FourDoors.Scripting;

/// <summary>Runs a script without a window: a frame is a step of game time, nothing is drawn.</summary>
public sealed class HeadlessScriptHost(DesktopGame game) : IScriptHost
{
    private readonly HostKeys keys = HostKeys.Headless(game);

    public bool QuitRequested => game.App.QuitRequested;

    public void Frame(double seconds) => game.Step(seconds);

    public bool Key(string name) => keys.Press(name);

    public void Screenshot(string path) =>
        throw new NotSupportedException("a screenshot needs the window: run the script without --headless");
}
