namespace FourDoors.Runtime.Scenes;

/// <summary>A picture placed on a strip, in strip units.</summary>
public sealed record StripCell(float X, float Y, float Width, float Height, IReadOnlyList<string> Art);

/// <summary>The pictures behind a strip window. With the strip at (x, y) the window shows the area
/// whose top-left is strip point (origin.x - x, origin.y + y), of the window's size.</summary>
public sealed record Strip(float WindowWidth, float WindowHeight, float OriginX, float OriginY, int StartX, int StartY, IReadOnlyList<StripCell> Cells)
{
    /// <summary>The strip area the window shows with the strip at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public DesignRect Visible(int x, int y) => new(OriginX - x, OriginY + y, WindowWidth, WindowHeight);
}
