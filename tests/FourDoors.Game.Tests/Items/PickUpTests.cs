/*
 * Checks the handlers that pick an item up from its place in a room. Each case binds an ItemScript
 * to the spot's pictures and one slot strip, runs the handler, and compares the journal, the
 * record and the store.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Items;

public sealed class PickUpTests
{
    private readonly Harness game = new();

    [Theory]
    [InlineData("CupButtonClick", "CupToru", "hide ItemObject01", "move ItemBox01 0 1210")]
    [InlineData("MaruButtonClick", "MaruToru", "hide ItemObject01", "move ItemBox02 0 0")]
    [InlineData("CupselClick", "CupseleToru", "hide ItemObject01|hide ItemObject02", "move ItemBox01 0 1540")]
    [InlineData("UkiwaClick", "UkiWaToru", "hide ItemObject01", "move ItemBox03 0 880")]
    [InlineData("ForkClick", "ForkToru", "hide ItemObject01", "move ItemBox04 0 550")]
    [InlineData("DekoClick", "DekoToru", "hide ItemObject01", "move ItemBox03 0 110")]
    [InlineData("HasigoClick", "HasigoToru", "hide ItemObject01", "move ItemBox05 0 330")]
    public void Picking_up_hides_the_spot_fills_the_slot_and_saves_once(string handler, string flag, string hides, string move)
    {
        // The spot's own instance: its pictures and the one strip of its item's slot.
        var strip = move.Split(' ')[1];
        // The strip name comes from the expected move, so "move ItemBox01 0 1210" binds ItemBox01.
        // Both pictures are bound in every case, though only CupselClick hides the second.
        var spot = game.Bind<ItemScript>("ItemObject01", "ItemObject02", strip);

        spot.Run(handler);

        // The picture goes first, then the slot fills, then the save follows with one flush.
        Assert.Equal([.. hides.Split('|'), move, $"write {flag}Save 1", "flush"], game.Journal.Lines);
        // A picked-up item is 1 in memory as well as in the store, since it goes to its slot
        // without being enlarged.
        Assert.Equal(1, game.Record.Value(flag));
        Assert.Equal(new Dictionary<string, int> { [$"{flag}Save"] = 1 }, game.Store.Durable);
    }
}
