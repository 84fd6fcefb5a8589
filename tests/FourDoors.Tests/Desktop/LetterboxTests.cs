using FourDoors.Window;
using Xunit;

namespace FourDoors.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(1080, 1920, 1.0, 0, 0)]
    [InlineData(540, 960, 0.5, 0, 0)]
    [InlineData(541, 963, 541 / 1080.0, 0, 0)] // a pixel too tall: the spare pixel stays below
    [InlineData(1000, 1000, 1000 / 1920.0, 218, 0)] // square: bars left and right
    [InlineData(300, 1200, 300 / 1080.0, 0, 333)] // tall and thin: bars top and bottom
    public void Fits_the_design_space_centred_on_whole_pixels(int w, int h, double scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(w, h);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.True(box.Screen.Right <= w + 0.01f && box.Screen.Bottom <= h + 0.01f, "the picture leaves the window");
        Assert.True(Math.Abs(box.Screen.Width - w) < 1 || Math.Abs(box.Screen.Height - h) < 1, "the picture does not fill one side");
    }

    [Theory]
    [InlineData(541, 963)]
    [InlineData(1000, 1000)]
    [InlineData(300, 1200)]
    [InlineData(1920, 1080)]
    public void Design_points_go_to_the_window_and_back(int w, int h)
    {
        var box = new Letterbox(w, h);
        foreach (var (x, y) in new[] { (0f, 0f), (540f, 960f), (1079f, 1919f), (216f, 1530f), (13.5f, 777.25f) })
        {
            var inWindow = box.ToWindow(x, y);
            var back = box.DesignPointAt(inWindow.X, inWindow.Y);

            Assert.NotNull(back);
            Assert.Equal(x, back.Value.X, 2);
            Assert.Equal(y, back.Value.Y, 2);
        }
    }

    [Theory]
    [InlineData(1000, 1000, 100, 500, -1, 960)] // in the left bar
    [InlineData(1000, 1000, 900, 500, 1081, 960)] // in the right bar
    [InlineData(300, 1200, 150, 100, 540, -1)] // in the top bar
    [InlineData(300, 1200, 150, 1150, 540, 1921)] // in the bottom bar
    public void Window_points_in_the_bars_map_outside_the_design_space_and_are_no_tap(int w, int h, float wx, float wy, float expectX, float expectY)
    {
        var box = new Letterbox(w, h);

        var design = box.ToDesign(wx, wy);

        Assert.Null(box.DesignPointAt(wx, wy));
        // The raw mapping lands beyond the edge on the side of the bar.
        Assert.True(expectX < 0 ? design.X < 0 : expectX > 1080 ? design.X > 1080 : design.X is >= 0 and < 1080);
        Assert.True(expectY < 0 ? design.Y < 0 : expectY > 1920 ? design.Y > 1920 : design.Y is >= 0 and < 1920);
    }

    [Theory]
    [InlineData(1000, 1000, 218, 0, 0, 0)] // the picture's top-left pixel
    [InlineData(541, 963, 540.9, 961.5, 1079.8, 1919.4)] // the last pixel still inside
    [InlineData(300, 1200, 299.9, 333, 1079.6, 0)]
    public void Edge_pixels_of_the_picture_are_taps_at_the_edges(int w, int h, float wx, float wy, float x, float y)
    {
        var point = new Letterbox(w, h).DesignPointAt(wx, wy);

        Assert.NotNull(point);
        Assert.Equal(x, point.Value.X, 0);
        Assert.Equal(y, point.Value.Y, 0);
    }
}
