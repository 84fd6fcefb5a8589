using FourDoors.Game.Platform;

namespace FourDoors.Platform;

/// <summary>The game's way out: the logic asks to quit, and the main loop ends at the end of the frame.</summary>
public sealed class DesktopApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
