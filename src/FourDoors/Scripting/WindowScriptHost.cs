using System.Diagnostics;
using FourDoors.Runtime.Scripting;
using FourDoors.Window;
using Raylib_cs;

namespace FourDoors.Scripting;

/// <summary>Runs a script in the real window: each frame is stepped and drawn no faster than the game
/// time it stands for, so a script played in a window is a demo a person can follow, and screenshots
/// are what the window shows.</summary>
internal sealed class WindowScriptHost(WindowSession session) : IScriptHost
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan shownUntil;

    public bool QuitRequested => session.Game.App.QuitRequested;

    public void Frame(double seconds)
    {
        session.Game.Step(seconds);
        var cursor = session.Pointer.Current;
        session.Pointer.Update(session.Game.Runtime.Scene, clickable: session.Game.App.HeldQuit is null);
        if (session.Pointer.Current != cursor)
        {
            // Said in a script's log only, so a script can tell the hand from the arrow.
            session.Game.Log.Log($"pointer: {(session.Pointer.Current == MouseCursor.PointingHand ? "hand" : "arrow")}");
        }

        session.View.DrawFrame();
        shownUntil = TimeSpan.FromTicks(Math.Max(shownUntil.Ticks, clock.Elapsed.Ticks - TimeSpan.TicksPerSecond)) + TimeSpan.FromSeconds(seconds);
        if (shownUntil - clock.Elapsed is { Ticks: > 0 } ahead)
        {
            Thread.Sleep(ahead);
        }
    }

    public bool Key(string name) => session.Keys.Press(name);

    public void Screenshot(string path) => session.View.Screenshot(path);
}
