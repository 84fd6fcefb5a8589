namespace FourDoors.Runtime.Scripting;

/// <summary>What a script needs from whoever runs the game: the desktop window or a headless loop.</summary>
public interface IScriptHost
{
    /// <summary>Plays one frame of <paramref name="seconds"/> game time (and draws it, in a window).</summary>
    void Frame(double seconds);

    /// <summary>A key as the player presses it ("Escape", "F11", ...). Returns false for a key the game does not know.</summary>
    bool Key(string name);

    /// <summary>Saves what the window shows as a PNG. Throws <see cref="NotSupportedException"/> when headless.</summary>
    void Screenshot(string path);

    /// <summary>True once the game has asked to quit (the quit dialog's Yes).</summary>
    bool QuitRequested { get; }
}
