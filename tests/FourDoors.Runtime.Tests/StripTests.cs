/*
 * Checks how a strip, a sheet of cells seen through a fixed window, picks what to draw. The first
 * test computes the visible area alone; the second runs a scene and reads the draw list as the
 * strip object moves.
 */
using FourDoors.Runtime.Scenes;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

public sealed class StripTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(110, 110, 0, 0, 0)]          // item slot: empty
    [InlineData(110, 0, 1210, 110, 1210)]    // item slot: row 11, normal
    [InlineData(110, -110, 1210, 220, 1210)] // item slot: row 11, highlighted
    [InlineData(0, -1170, 0, 1170, 0)]       // a dial at digit 9, digits 130 apart
    public void The_window_shows_the_strip_from_origin_minus_x_and_origin_plus_y(float origin, int x, int y, float areaX, float areaY)
    {
        // Only the horizontal origin varies; the vertical one is 0, so with origin 110 and
        // position (0, 1210) the area starts at (110 - 0, 0 + 1210).
        var strip = new Strip(110, 110, origin, 0, 0, 0, []);
        Assert.Equal(new DesignRect(areaX, areaY, 110, 110), strip.Visible(x, y));
    }

    [Fact]
    public void A_strip_draws_only_the_cell_in_its_window_scaled_to_the_rect()
    {
        content.Scene("S", """
            objects:
              - name: Slot
                rect: [216, 1530, 216, 216]
                strip:
                  window: [110, 110]
                  origin: [110, 0]
                  position: [110, 0]
                  cells:
                    - { at: [0, 0], art: pic.svg }
                    - { at: [110, 110], art: [pic.svg, pic.svg] }
                    - { at: [220, 110], art: pic.svg }
            """);
        var runtime = content.Runtime("S");
        var slot = runtime.Scene.Get("Slot");

        var empty = Assert.Single(runtime.Scene.DrawList());
        Assert.Equal(new DesignRect(216, 1530, 216, 216), empty.Dest);

        // The area now starts at (110, 110), the cell with two pictures, which arrive as one draw
        // command.
        slot.MoveTo(0, 110);
        var normal = Assert.Single(runtime.Scene.DrawList());
        Assert.Equal(2, normal.Art.Count);
        Assert.Equal(new DesignRect(216, 1530, 216, 216), normal.Dest);
        Assert.Equal(new DesignRect(216, 1530, 216, 216), normal.Scissor);

        // The area starts at x = 165, so the cells at 110 and 220 lie 55 off either way; scaled by
        // 216/110 that is 108, giving 216 - 108 and 216 + 108.
        slot.MoveTo(-55, 110); // half way between two columns: both cells, cut by the window
        Assert.Equal([108f, 324f], runtime.Scene.DrawList().Select(c => c.Dest.X).Order());
    }
}
