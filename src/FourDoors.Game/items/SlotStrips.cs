using FourDoors.Game.Platform;

namespace FourDoors.Game.Items;

/// <summary>The five slot strips of the item box, as a behaviour's fields name them.</summary>
public readonly record struct SlotStrips(IUiRect Slot1, IUiRect Slot2, IUiRect Slot3, IUiRect Slot4, IUiRect Slot5)
{
    /// <summary>By the fields' names (the item box's and the restore's alike), every position the
    /// logic moves each slot strip to.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<(int X, int Y)>> Stops { get; } =
        new Dictionary<string, IReadOnlyList<(int X, int Y)>>(StringComparer.Ordinal)
        {
            [nameof(ItemScript.ItemBox01)] = HeldItems.StripStops(1),
            [nameof(ItemScript.ItemBox02)] = HeldItems.StripStops(2),
            [nameof(ItemScript.ItemBox03)] = HeldItems.StripStops(3),
            [nameof(ItemScript.ItemBox04)] = HeldItems.StripStops(4),
            [nameof(ItemScript.ItemBox05)] = HeldItems.StripStops(5),
        };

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
