using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>A rounded frame round a button's drawn rect, with a darker edge outside it so it reads on
/// light and dark pictures alike: the H outlines and the keyboard's focus ring.</summary>
internal static class ButtonFrame
{
    private const float Roundness = 0.18f;
    private const int Segments = 8;

    /// <param name="designWidth">The line's width in design units (at least one window pixel).</param>
    public static void Draw(Letterbox box, DesignRect bounds, float designWidth, Color line, Color shadow)
    {
        var r = box.ToWindow(bounds.Intersect(DesignRect.Screen));
        var width = MathF.Max(1, designWidth * box.Scale);
        Raylib.DrawRectangleRoundedLinesEx(Grow(r, width * 1.6f), Roundness, Segments, width, shadow);
        Raylib.DrawRectangleRoundedLinesEx(Grow(r, width * 0.5f), Roundness, Segments, width, line);
    }

    private static Rectangle Grow(DesignRect r, float by) =>
        new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));
}
