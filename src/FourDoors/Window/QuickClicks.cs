using Raylib_cs;

namespace FourDoors.Window;

/// <summary>Catches a click whose press and release reach the window in one batch of events (a
/// touchpad tap, a synthetic click): the window library compares the button's state once a frame,
/// so such a click leaves no trace in it. The window system layer underneath can keep a released
/// button "stuck down" until it is read ("sticky mouse buttons"); that layer is built into the
/// window library without being exported, so its two functions are found by name in the library
/// file's symbol table. Where that cannot be done (another platform, a stripped library), only the
/// clicks the window library sees are taken, as before.</summary>
internal sealed unsafe class QuickClicks
{
    private const int StickyMouseButtons = 0x00033003;
    private const int Press = 1;

    private readonly void* window;
    private readonly delegate* unmanaged<void*, int, int> getMouseButton;

    private QuickClicks(void* window, delegate* unmanaged<void*, int, int> getMouseButton)
    {
        this.window = window;
        this.getMouseButton = getMouseButton;
    }

    /// <summary>The two functions, looked up once: reading the library's symbol table takes tens of
    /// milliseconds, so it starts (<see cref="LookAhead"/>) while the window opens.</summary>
    private static readonly Lazy<Task<nint[]?>> Functions = new(() => Task.Run(() =>
        OperatingSystem.IsLinux() ? LibrarySymbols.OfRaylib("glfwSetInputMode", "glfwGetMouseButton") : null));

    /// <summary>Starts looking the functions up in the background.</summary>
    public static void LookAhead() => _ = Functions.Value;

    /// <summary>Turns sticky buttons on for the open window, or null where that cannot be done.</summary>
    public static QuickClicks? TryStart()
    {
        if (Functions.Value.GetAwaiter().GetResult() is not [var setInputMode, var getMouseButton])
        {
            return null;
        }

        var window = Raylib.GetWindowHandle();
        ((delegate* unmanaged<void*, int, int, void>)setInputMode)(window, StickyMouseButtons, 1);
        return new QuickClicks(window, (delegate* unmanaged<void*, int, int>)getMouseButton);
    }

    /// <summary>True when the left button went down and up since the last frame without the window
    /// library seeing either (call once a frame, after its events are read; reading clears it).</summary>
    public bool Missed()
    {
        // Read every frame, so a release the window library did see never counts later.
        var stuck = getMouseButton(window, (int)MouseButton.Left) == Press;
        return stuck
            && !Raylib.IsMouseButtonDown(MouseButton.Left)
            && !Raylib.IsMouseButtonPressed(MouseButton.Left)
            && !Raylib.IsMouseButtonReleased(MouseButton.Left);
    }
}
