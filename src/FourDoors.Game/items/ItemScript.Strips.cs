using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>Moving the slot strips: every item shows in its own slot, in its own picture row.</summary>
public partial class ItemScript : IStripStops
{
    IReadOnlyDictionary<string, IReadOnlyList<(int X, int Y)>> IStripStops.StripStops => SlotStrips.Stops;

    private static ItemState Flags => Record.Items;

    private IUiRect StripOf(int slot) => new SlotStrips(ItemBox01, ItemBox02, ItemBox03, ItemBox04, ItemBox05).For(slot);

    private void ShowNormal(HeldItem item) => Move(StripOf(item.Slot), item.Normal);

    private void ShowHighlighted(HeldItem item) => Move(StripOf(item.Slot), item.Highlighted);

    /// <summary>Shows the item's normal picture in its slot.</summary>
    private void ShowInBox(string flag) => ShowNormal(HeldItems.Named(flag));

    /// <summary>Empties the item's slot: the item is used up.</summary>
    private void EmptySlotOf(string flag) => Move(StripOf(HeldItems.Named(flag).Slot), ItemStrip.Empty);

    private static void Move(IUiRect strip, (int X, int Y) at) => strip.MoveTo(at.X, at.Y);
}
