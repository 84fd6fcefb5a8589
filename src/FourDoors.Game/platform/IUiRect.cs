namespace FourDoors.Game.Platform;

/// <summary>A clipping window over a strip of pictures; the logic picks the picture by moving the
/// strip to a local position (item strips, dials, colour, shape, letter and panel strips).</summary>
public interface IUiRect
{
    string Name { get; }

    int X { get; }

    int Y { get; }

    void MoveTo(int x, int y);
}
