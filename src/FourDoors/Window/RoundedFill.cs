using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The window's own panels and bands: a filled, rounded design rect, placed through the letterbox.</summary>
internal static class RoundedFill
{
    public static void Draw(Letterbox box, DesignRect rect, float roundness, Color color)
    {
        var r = box.ToWindow(rect);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, 8, color);
    }
}
