namespace FourDoors.Launch;

/// <summary>What the player (or a script, or the CI) asked for on the command line.</summary>
public enum LaunchMode
{
    Window,
    Validate,
    Script,
    Help,
}

/// <summary>A window size asked for with --size, in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height);

/// <summary>The parsed command line. <paramref name="Verbose"/> puts every log line on the terminal,
/// not only the errors; <paramref name="Watch"/> reloads content that changes while the game runs.</summary>
public sealed record LaunchOptions(LaunchMode Mode, string? ScriptFile = null, bool Headless = false, string? DataDir = null, WindowSize? Size = null, bool Verbose = false, bool Watch = false);
