using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>The seventeen items, each declared once: flag, slot, picture row, first close-up and
/// place in the box-wide passes. The slot strips' positions and the passes' order come from here.</summary>
public static class HeldItems
{
    /// <summary>Slot by slot, each slot's items in the order its handler examines them (the order
    /// restore places them too).</summary>
    public static IReadOnlyList<HeldItem> BySlot { get; } =
    [
        Item(nameof(ItemState.CupToru), slot: 1, row: 11, "UpCupToru", boxPass: 1),
        Item(nameof(ItemState.RightToru), slot: 1, row: 12, "UpRightToru01", boxPass: 3),
        Item(nameof(ItemState.RightON), slot: 1, row: 13, "UpRightToru03", boxPass: 4),
        Item(nameof(ItemState.CupseleToru), slot: 1, row: 14, "UpCupseleToru01", boxPass: 2),
        Item(nameof(ItemState.EndButtonToru), slot: 1, row: 15, "EndButtonToru01", boxPass: 5),
        Item(nameof(ItemState.MaruToru), slot: 2, row: 0, "UpMaruToru01", boxPass: 6),
        Item(nameof(ItemState.SenToru), slot: 2, row: 7, "UpSenToru01", boxPass: 7),
        Item(nameof(ItemState.DekoToru), slot: 3, row: 1, "UpDekoToru01", boxPass: 10),
        Item(nameof(ItemState.ButtonToru), slot: 3, row: 2, "UpButtonToru01", boxPass: 9),
        Item(nameof(ItemState.UkiWaToru), slot: 3, row: 8, "UpUkiWaToru01", boxPass: 8),
        Item(nameof(ItemState.UkiwaHirogeru), slot: 3, row: 9, "UpUkiWaToru02", boxPass: 11),
        Item(nameof(ItemState.UkiwaFukurumu), slot: 3, row: 10, "UpUkiWaToru03", boxPass: 12),
        Item(nameof(ItemState.UkiwaFukurumuWet), slot: 3, row: 10, "UpUkiWaToru05", boxPass: 13),
        Item(nameof(ItemState.ForkToru), slot: 4, row: 5, "UpForkToru01", boxPass: 15),
        Item(nameof(ItemState.BeenToru), slot: 4, row: 6, "UpForkToru02", boxPass: 14),
        Item(nameof(ItemState.HasigoToru), slot: 5, row: 3, "UpHasigoToru01", boxPass: 16),
        Item(nameof(ItemState.HasigoNobasu), slot: 5, row: 4, "UpHasigoToru02", boxPass: 17),
    ];

    /// <summary>The fixed order of the box-wide passes (put back the selected item, return all to idle).</summary>
    public static IReadOnlyList<HeldItem> BoxWide { get; } = [.. BySlot.OrderBy(i => i.BoxPass)];

    public static IEnumerable<HeldItem> InSlot(int slot) => BySlot.Where(i => i.Slot == slot);

    /// <summary>Every position the logic moves a slot's strip to: empty, and each of its items
    /// normal and highlighted.</summary>
    public static IReadOnlyList<(int X, int Y)> StripStops(int slot) =>
        [ItemStrip.Empty, .. InSlot(slot).SelectMany(i => new[] { i.Normal, i.Highlighted }).Distinct()];

    public static HeldItem Named(string flag) =>
        BySlot.FirstOrDefault(i => i.Flag.Name == flag) ?? throw new ArgumentException($"'{flag}' is no item", nameof(flag));

    private static HeldItem Item(string flag, int slot, int row, string closeUp, int boxPass) =>
        new(SavedVariables.Named(flag), slot, row, closeUp, boxPass);
}
