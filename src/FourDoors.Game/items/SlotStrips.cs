using FourDoors.Game.Platform;

namespace FourDoors.Game.Items;

/// <summary>The five slot strips of the item box, as a behaviour's fields name them.</summary>
public readonly record struct SlotStrips(IUiRect Slot1, IUiRect Slot2, IUiRect Slot3, IUiRect Slot4, IUiRect Slot5)
{
    public IUiRect For(int slot) => slot switch
    {
        1 => Slot1,
        2 => Slot2,
        3 => Slot3,
        4 => Slot4,
        5 => Slot5,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "the item box has five slots"),
    };
}
