/*
 * Checks that the window opens in a 9:16 shape within 90 % of the screen: 1080 high gives 972,
 * whose 9/16 is 546.75, rounded to 547, while a tiny screen falls back to the minimum side.
 */
using FourDoors.Launch;
using FourDoors.Window;
using Xunit;

namespace FourDoors.Tests.Desktop;

public class WindowFitTests
{
    [Theory]
    [InlineData(1920, 1080, 547, 972)] // a landscape monitor: 90 % of its height
    [InlineData(1280, 1024, 518, 922)]
    [InlineData(1080, 1920, 972, 1728)] // a portrait monitor: the width limits
    [InlineData(500, 2000, 450, 800)]
    [InlineData(40, 40, CommandLine.MinWindowSide, CommandLine.MinWindowSide)]
    public void Opens_portrait_at_most_90_percent_of_the_screen(int screenW, int screenH, int w, int h)
    {
        var size = WindowFit.ForScreen(screenW, screenH, GameWindow.ScreenShare);

        Assert.Equal(new WindowSize(w, h), size);
    }
}
