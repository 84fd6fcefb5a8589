using FourDoors.Game.Items;
using FourDoors.Game.Platform;

namespace FourDoors.Game.State;

/// <summary>Brings the saved game back when the game scene starts: every saved variable from the
/// store, then every held item back into its slot, unselected and not enlarged.</summary>
public class LoadScript : Behaviour, IStripStops
{
    // The item strips of slots 1 to 5, the same ones the item box moves.
    public IUiRect ItemBox01 = null!;
    public IUiRect ItemBox02 = null!;
    public IUiRect ItemBox03 = null!;
    public IUiRect ItemBox04 = null!;
    public IUiRect ItemBox05 = null!;

    protected internal override void OnSceneStart()
    {
        Record.Restore(Store);

        // A quit while an item was selected or enlarged saved 2 or 3; the game always resumes with
        // the box idle. Later items of a slot win, so the slot shows the last one held.
        foreach (var item in HeldItems.BySlot)
        {
            if (item.State is not (1 or 2 or 3))
            {
                continue;
            }

            item.State = 1;
            var (x, y) = item.Normal;
            Strip(item.Slot).MoveTo(x, y);
            if (item.Flag.Name == nameof(ItemState.BeenToru))
            {
                Log("BeenToru" + item.State);
            }
        }
    }

    IReadOnlyDictionary<string, IReadOnlyList<(int X, int Y)>> IStripStops.StripStops => SlotStrips.Stops;

    private IUiRect Strip(int slot) => new SlotStrips(ItemBox01, ItemBox02, ItemBox03, ItemBox04, ItemBox05).For(slot);
}
