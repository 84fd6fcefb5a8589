using FourDoors.Launch;

namespace FourDoors.Window;

/// <summary>The window size the game opens at on a screen of a given size.</summary>
public static class WindowFit
{
    /// <summary>Portrait 9:16, <paramref name="share"/> of the screen's height, narrowed to the same
    /// share of its width when the screen is too narrow for that.</summary>
    public static WindowSize ForScreen(int screenWidth, int screenHeight, float share)
    {
        var height = screenHeight * share;
        var width = height * Letterbox.DesignWidth / Letterbox.DesignHeight;
        if (width > screenWidth * share)
        {
            width = screenWidth * share;
            height = width * Letterbox.DesignHeight / Letterbox.DesignWidth;
        }

        return new WindowSize(
            Math.Max(CommandLine.MinWindowSide, (int)MathF.Round(width)),
            Math.Max(CommandLine.MinWindowSide, (int)MathF.Round(height)));
    }
}
