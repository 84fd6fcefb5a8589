using FourDoors.Launch;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The native window: resizable, sized to the screen at start (or as asked), with the
/// keys that close it left to the game.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "FourDoors";

    /// <summary>The share of the screen's height the window takes at start.</summary>
    public const float ScreenShare = 0.9f;

    private GameWindow()
    {
    }

    /// <summary>Opens the window, hidden until <see cref="Show"/>, so a start that fails after this
    /// never flashes an empty window. Call only when a display exists: without one the window
    /// library crashes.</summary>
    public static GameWindow Open(WindowSize? size)
    {
        LargeBuffers.ReturnToSystem();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        var start = size ?? new WindowSize(540, 960);
        Raylib.InitWindow(start.Width, start.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException("the window could not be opened on this display");
        }

        // Escape belongs to the game (the quit dialog), not to the window library.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(CommandLine.MinWindowSide, CommandLine.MinWindowSide);
        if (size is null)
        {
            FitToMonitor();
        }

        return new GameWindow();
    }

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public Letterbox Letterbox => new(Width, Height);

    /// <summary>Fullscreen on the desktop's own resolution, and back.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>A portrait 9:16 window about <see cref="ScreenShare"/> of the screen's height, centred.</summary>
    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (mw <= 0 || mh <= 0)
        {
            return;
        }

        var fit = WindowFit.ForScreen(mw, mh, ScreenShare);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + ((mw - fit.Width) / 2), (int)at.Y + ((mh - fit.Height) / 2));
    }
}
