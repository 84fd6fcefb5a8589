using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>One of the seventeen items: its saved flag (and so its store key), its slot (1 to 5),
/// its picture row on the slot's strip, the close-up shown when it is enlarged, and its place in
/// the box-wide passes that put items back to idle.</summary>
public sealed record HeldItem(SavedVariable Flag, int Slot, int Row, string FirstCloseUp, int BoxPass)
{
    /// <summary>The strip position that shows this item's normal picture.</summary>
    public (int X, int Y) Normal => (0, ItemStrip.CellSize * Row);

    /// <summary>The strip position that shows this item highlighted (selected).</summary>
    public (int X, int Y) Highlighted => (-ItemStrip.CellSize, ItemStrip.CellSize * Row);

    public int State
    {
        get => Flag.Get();
        set => Flag.Set(GameRecord.Process, value);
    }
}
