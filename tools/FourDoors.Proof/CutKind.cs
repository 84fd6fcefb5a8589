namespace FourDoors.Proof;

/// <summary>How a game is cut short inside a step.</summary>
public enum CutKind
{
    /// <summary>Escape, then Yes in the quit dialog: the full save, then the game ends.</summary>
    Quit,

    /// <summary>SIGKILL: the process ends with what is on disk, as at a crash or a power cut.</summary>
    Kill,

    /// <summary>The menu's Home while the input cover is up, then SIGKILL at the title.</summary>
    Home,
}
