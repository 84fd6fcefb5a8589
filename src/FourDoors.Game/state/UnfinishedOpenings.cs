namespace FourDoors.Game.State;

/// <summary>Five steps use an item up at the tap and give what comes of it only when their animation
/// or delayed step ends: the cup lets the light fall out, the capsule opens on the end button, the
/// decoration bursts on the button, the circle opens on the stopper, and the green machine swells the
/// ring with the lit light. The use is saved at the tap and the gift at the end, so a quit, a crash or a
/// power cut in between leaves a save with the item gone and nothing in its place, from which the game
/// could never be finished. A game read back so gets what the end of the step would have saved.</summary>
public static class UnfinishedOpenings
{
    private const int UsedUp = 4;

    private static readonly Opening[] Openings =
    [
        new(i => i.CupToru, i => i.RightToru, i => i.RightToru = 1),
        new(i => i.CupseleToru, i => i.EndButtonToru, i =>
        {
            i.EndButtonToru = 1;
            i.EndPaneOpen = Math.Max(i.EndPaneOpen, 1);
        }),
        new(i => i.DekoToru, i => i.ButtonToru, i => i.ButtonToru = 1),
        new(i => i.MaruToru, i => i.SenToru, i => i.SenToru = 1),
        // The lit light is used up with the ring; the ring on the hose is the one that swells.
        new(i => i.UkiwaTukeru, i => i.UkiwaFukurumu, i => i.UkiwaFukurumu = 1),
    ];

    public static void Finish(ItemState items)
    {
        foreach (var opening in Openings)
        {
            if (opening.Used(items) == UsedUp && opening.Gift(items) == 0)
            {
                opening.Give(items);
            }
        }
    }

    /// <param name="Used">The item the step uses up at the tap.</param>
    /// <param name="Gift">The item its end gives: 0 until then, and never 0 again in this game.</param>
    /// <param name="Give">What the end saves.</param>
    private sealed record Opening(Func<ItemState, int> Used, Func<ItemState, int> Gift, Action<ItemState> Give);
}
