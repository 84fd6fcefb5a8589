using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>The seventeen items with their slots, picture rows and first close-ups.</summary>
public static class HeldItems
{
    /// <summary>Slot by slot, each slot's items in the order its handler examines them (the order
    /// restore places them too).</summary>
    public static IReadOnlyList<HeldItem> BySlot { get; } =
    [
        Item(nameof(ItemState.CupToru), 1, 11, "UpCupToru"),
        Item(nameof(ItemState.RightToru), 1, 12, "UpRightToru01"),
        Item(nameof(ItemState.RightON), 1, 13, "UpRightToru03"),
        Item(nameof(ItemState.CupseleToru), 1, 14, "UpCupseleToru01"),
        Item(nameof(ItemState.EndButtonToru), 1, 15, "EndButtonToru01"),
        Item(nameof(ItemState.MaruToru), 2, 0, "UpMaruToru01"),
        Item(nameof(ItemState.SenToru), 2, 7, "UpSenToru01"),
        Item(nameof(ItemState.DekoToru), 3, 1, "UpDekoToru01"),
        Item(nameof(ItemState.ButtonToru), 3, 2, "UpButtonToru01"),
        Item(nameof(ItemState.UkiWaToru), 3, 8, "UpUkiWaToru01"),
        Item(nameof(ItemState.UkiwaHirogeru), 3, 9, "UpUkiWaToru02"),
        Item(nameof(ItemState.UkiwaFukurumu), 3, 10, "UpUkiWaToru03"),
        Item(nameof(ItemState.UkiwaFukurumuWet), 3, 10, "UpUkiWaToru05"),
        Item(nameof(ItemState.ForkToru), 4, 5, "UpForkToru01"),
        Item(nameof(ItemState.BeenToru), 4, 6, "UpForkToru02"),
        Item(nameof(ItemState.HasigoToru), 5, 3, "UpHasigoToru01"),
        Item(nameof(ItemState.HasigoNobasu), 5, 4, "UpHasigoToru02"),
    ];

    /// <summary>The fixed order of the box-wide passes (put back the selected item, return all to idle).</summary>
    public static IReadOnlyList<HeldItem> BoxWide { get; } =
        new[]
        {
            nameof(ItemState.CupToru), nameof(ItemState.CupseleToru), nameof(ItemState.RightToru),
            nameof(ItemState.RightON), nameof(ItemState.EndButtonToru), nameof(ItemState.MaruToru),
            nameof(ItemState.SenToru), nameof(ItemState.UkiWaToru), nameof(ItemState.ButtonToru),
            nameof(ItemState.DekoToru), nameof(ItemState.UkiwaHirogeru), nameof(ItemState.UkiwaFukurumu),
            nameof(ItemState.UkiwaFukurumuWet), nameof(ItemState.BeenToru), nameof(ItemState.ForkToru),
            nameof(ItemState.HasigoToru), nameof(ItemState.HasigoNobasu),
        }.Select(Named).ToArray();

    public static IEnumerable<HeldItem> InSlot(int slot) => BySlot.Where(i => i.Slot == slot);

    public static HeldItem Named(string flag) =>
        BySlot.FirstOrDefault(i => i.Flag.Name == flag) ?? throw new ArgumentException($"'{flag}' is no item", nameof(flag));

    private static HeldItem Item(string flag, int slot, int row, string closeUp) =>
        new(SavedVariables.Named(flag), slot, row, closeUp);
}
