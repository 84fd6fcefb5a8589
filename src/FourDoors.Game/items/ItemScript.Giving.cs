namespace FourDoors.Game.Items;

/// <summary>An item coming into the box, picked up in a room or given in a close-up: one sequence
/// for every item, so each is held, shown and saved the same way.</summary>
public partial class ItemScript
{
    /// <summary>The item goes into its slot as held (1) and is saved at once, with the steps that
    /// came with it saved just before or after it.</summary>
    private void Take(string flag, string? savedBefore = null, string? savedAfter = null)
    {
        var item = HeldItems.Named(flag);
        item.State = 1;
        ShowNormal(item);
        Save([.. Steps(savedBefore), flag, .. Steps(savedAfter)]);
    }

    /// <summary>A new item comes straight into its close-up: taken and saved as held, then shown
    /// enlarged (3), which lives in memory only.</summary>
    private void Give(string flag, string? savedBefore = null, string? savedAfter = null)
    {
        Take(flag, savedBefore, savedAfter);
        HeldItems.Named(flag).State = 3;
    }

    private static string[] Steps(string? flag) => flag is null ? [] : [flag];
}
