/*
 * Checks the table of slot strip positions against the scripts that move the strips. Each mover's
 * StripStops keys must be exactly the five strip names, and each name must be an IUiRect scene
 * field of that script, so a misspelt field fails here.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Tests.Items;

public sealed class SlotStripsTests
{
    [Theory]
    [InlineData(typeof(ItemScript))]
    [InlineData(typeof(LoadScript))]
    public void The_strip_positions_checked_at_load_name_the_slot_strip_fields_of_each_class_that_moves_them(Type mover)
    {
        var fields = BehaviourBinder.SceneFields(mover);

        var stops = ((IStripStops)Activator.CreateInstance(mover)!).StripStops;

        Assert.Equal(["ItemBox01", "ItemBox02", "ItemBox03", "ItemBox04", "ItemBox05"], stops.Keys.Order());
        Assert.All(stops.Keys, field => Assert.Equal(typeof(IUiRect), fields[field]));
    }

    [Fact]
    public void A_slot_strip_stops_empty_and_at_each_of_its_items_normal_and_highlighted()
    {
        // Empty comes first, then each item's row at x 0 and again at x -110 when highlighted.
        Assert.Equal([(110, 0), (0, 330), (-110, 330), (0, 440), (-110, 440)], SlotStrips.Stops["ItemBox05"]);
        // The dry and the wet swollen ring share a row.
        Assert.Equal(1 + (2 * 5), SlotStrips.Stops["ItemBox03"].Count);
    }
}
