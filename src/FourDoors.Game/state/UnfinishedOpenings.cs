namespace FourDoors.Game.State;

/// <summary>The cup and the capsule are used up when tapped in their close-up, and what comes out of
/// them (the light, the end button) is given when the animation ends. The use is saved at the tap and
/// the gift at the end, so a quit or a crash in between leaves a save with the item gone and nothing
/// in its place, from which the game could never be finished. A game read back so gets what the end
/// of the animation would have saved.</summary>
public static class UnfinishedOpenings
{
    public static void Finish(ItemState items)
    {
        if (items.CupToru == 4 && items.RightToru == 0)
        {
            items.RightToru = 1;
        }

        if (items.CupseleToru == 4 && items.EndButtonToru == 0)
        {
            items.EndButtonToru = 1;
            items.EndPaneOpen = Math.Max(items.EndPaneOpen, 1);
        }
    }
}
