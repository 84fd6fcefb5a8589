using FourDoors.Runtime.Scenes;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

/// <summary>What an opaque picture hides, and what is off the screen, is left out of the frame's draw list.</summary>
public sealed class OcclusionTests : IDisposable
{
    private readonly TestContent content = new();

    public OcclusionTests()
    {
        // Which art is opaque is the test's own word (Opaque below); the files only have to exist.
        foreach (var art in new[] { "back", "middle", "solid", "holed", "top" })
        {
            File.WriteAllText(Path.Combine(content.Root, "art", art + ".svg"), TestContent.Picture);
        }
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("rect: [0, 0, 1080, 1920]", "solid.svg", new[] { "cover", "top" })]
    [InlineData("rect: [-20, -20, 1120, 1960]", "solid.svg", new[] { "cover", "top" })] // larger than the screen
    [InlineData("rect: [0, 0, 1080, 1900]", "solid.svg", new[] { "back", "cover", "top" })] // hides the middle, not the back
    [InlineData("rect: [0, 0, 1080, 390]", "solid.svg", new[] { "back", "middle", "cover", "top" })] // the middle shows below it
    [InlineData("rect: [0, 0, 1080, 1920]", "holed.svg", new[] { "back", "middle", "cover", "top" })] // art with a hole
    [InlineData("rect: [0, 0, 1080, 1920]\n    clip: { length: 1, end: hold, opacity: [[0, 0.5], [1, 0.5]] }", "solid.svg", new[] { "back", "middle", "cover", "top" })]
    [InlineData("rect: [0, 0, 1080, 1920]\n    clip: { length: 1, end: hold, rotate: [[0, 10], [1, 10]] }", "solid.svg", new[] { "back", "middle", "cover", "top" })]
    [InlineData("rect: [0, 0, 1080, 1920]\n    clip: { length: 1, end: hold, opacity: [[0, 0], [1, 1]] }", "solid.svg", new[] { "cover", "top" })] // a fade at its full
    public void An_opaque_full_screen_picture_hides_what_is_drawn_before_it(string cover, string art, string[] drawn)
    {
        content.Scene("S", $"""
            objects:
              - name: Back
                rect: [0, 0, 1080, 1920]
                art: back.svg
              - name: Middle
                rect: [100, 100, 300, 300]
                art: middle.svg
              - name: Cover
                {cover}
                art: {art}
              - name: Top
                rect: [100, 100, 300, 300]
                art: top.svg
            """);
        var runtime = content.Runtime("S");
        runtime.Tick(2); // clips at their end

        var list = runtime.Scene.DrawList(Opaque);

        Assert.Equal(drawn, list.Select(c => Path.GetFileNameWithoutExtension(c.Art[0]) switch
        {
            "solid" or "holed" => "cover",
            var name => name,
        }));
        Assert.Equal(4, runtime.Scene.DrawList().Count);
    }

    [Theory]
    [InlineData("rect: [150, 150, 200, 200]\n    clip: { length: 1, end: hold, rotate: [[0, 45], [1, 45]] }", true)] // turned, still under
    [InlineData("rect: [100, 580, 300, 300]", true)]
    [InlineData("rect: [100, 580, 300, 300]\n    clip: { length: 1, end: hold, rotate: [[0, 45], [1, 45]] }", false)] // turned, its corners stick out
    [InlineData("rect: [1100, 100, 300, 300]", true)] // off the screen
    [InlineData("rect: [-100, -100, 300, 300]", true)] // what shows of it is under
    [InlineData("rect: [-100, 1000, 300, 300]", false)]
    public void A_picture_is_left_out_when_all_of_it_that_could_show_is_hidden(string middle, bool hidden)
    {
        content.Scene("S", $"""
            objects:
              - name: Middle
                {middle}
                art: middle.svg
              - name: Cover
                rect: [0, 0, 1080, 900]
                art: solid.svg
            """);
        var runtime = content.Runtime("S");
        runtime.Tick(2);

        Assert.Equal(hidden, !runtime.Scene.DrawList(Opaque).Any(c => c.Art[0] == "middle.svg"));
    }

    [Theory]
    [InlineData("0", "1080", true)]
    [InlineData("333.3", "1080", true)] // the halves meet at a fraction of a unit
    [InlineData("200", "1040", false)] // a gap between them
    public void Two_covers_side_by_side_hide_what_neither_hides_alone(string moved, string newWidth, bool hidden)
    {
        // A turn: the old wall slides out to the right as the new one follows it in from the left.
        content.Scene("S", $$"""
            objects:
              - name: Middle
                rect: [100, 100, 880, 700]
                art: middle.svg
              - name: Slide
                rect: [0, 0, 1080, 900]
                clip: { length: 1, end: hold, move: [[0, 0, 0], [1, {{moved}}, 0]] }
                children:
                  - name: Old
                    rect: [0, 0, 1080, 900]
                    art: solid.svg
                  - name: New
                    rect: [-1080, 0, {{newWidth}}, 900]
                    art: solid.svg
            """);
        var runtime = content.Runtime("S");
        runtime.Tick(2);

        Assert.Equal(hidden, !runtime.Scene.DrawList(Opaque).Any(c => c.Art[0] == "middle.svg"));
    }

    [Fact]
    public void Of_two_covers_the_later_one_decides_and_a_cover_shown_first_hides_nothing()
    {
        content.Scene("S", """
            objects:
              - name: First
                rect: [0, 0, 1080, 1920]
                art: solid.svg
              - name: Middle
                rect: [100, 100, 300, 300]
                art: middle.svg
              - name: Second
                rect: [0, 0, 1080, 1920]
                art: [holed.svg, solid.svg]
              - name: Top
                rect: [100, 100, 300, 300]
                art: top.svg
            """);
        var runtime = content.Runtime("S");

        Assert.Equal(["holed.svg", "top.svg"], runtime.Scene.DrawList(Opaque).Select(c => c.Art[0]));

        runtime.Scene.Get("Second").Hide();
        Assert.Equal(["solid.svg", "middle.svg", "top.svg"], runtime.Scene.DrawList(Opaque).Select(c => c.Art[0]));
    }

    private static bool Opaque(string art, DesignRect drawnAt) => art == "solid.svg";
}
