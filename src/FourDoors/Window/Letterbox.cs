using System.Numerics;
using FourDoors.Runtime.Scenes;

namespace FourDoors.Window;

/// <summary>Fits the 1080 x 1920 portrait design space into a window of any size: scaled to fit,
/// centred, with bars on the sides or top and bottom. The picture's corner sits on a whole pixel so
/// textures rasterised at this scale land crisp.</summary>
public sealed class Letterbox
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;

    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Scale = Math.Max(0, Math.Min(windowWidth / DesignWidth, windowHeight / DesignHeight));
        OffsetX = MathF.Floor((windowWidth - (DesignWidth * Scale)) / 2);
        OffsetY = MathF.Floor((windowHeight - (DesignHeight * Scale)) / 2);
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; }

    public float OffsetX { get; }

    public float OffsetY { get; }

    /// <summary>Where the design space lands in the window.</summary>
    public DesignRect Screen => new(OffsetX, OffsetY, DesignWidth * Scale, DesignHeight * Scale);

    public Vector2 ToWindow(float x, float y) => new(OffsetX + (x * Scale), OffsetY + (y * Scale));

    public DesignRect ToWindow(DesignRect r) => new(OffsetX + (r.X * Scale), OffsetY + (r.Y * Scale), r.Width * Scale, r.Height * Scale);

    public Vector2 ToDesign(float windowX, float windowY) =>
        Scale > 0 ? new((windowX - OffsetX) / Scale, (windowY - OffsetY) / Scale) : new(-1, -1);

    /// <summary>The design point under a window pixel, or null when the pixel is in a bar.</summary>
    public Vector2? DesignPointAt(float windowX, float windowY)
    {
        var p = ToDesign(windowX, windowY);
        return p.X >= 0 && p.X < DesignWidth && p.Y >= 0 && p.Y < DesignHeight ? p : null;
    }
}
