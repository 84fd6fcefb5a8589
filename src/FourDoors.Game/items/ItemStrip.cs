namespace FourDoors.Game.Items;

/// <summary>Geometry of an item-box slot's picture strip: rows of 110-unit cells, the normal
/// picture in column x = 0, the highlighted one at x = -110, an empty slot at (110, 0).</summary>
public static class ItemStrip
{
    public const int CellSize = 110;

    public static (int X, int Y) Empty => (CellSize, 0);
}
