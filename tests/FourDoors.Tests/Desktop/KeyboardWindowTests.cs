using SkiaSharp;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>The keyboard and the pointer in the real window, on the real title at 540 x 960 (half
/// the design size): real key presses, the focus ring, the outlines while H is held, and the hand pointer.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class KeyboardWindowTests : IDisposable
{
    // The focus ring is white; the outlines amber (see the window's drawing of them).
    private static readonly SKColor Ring = new(255, 255, 255);
    private static readonly SKColor Outline = new(255, 196, 40);

    // Just above the top edges of the title's Start button (design 240, 1150, 600 wide) and How to
    // play button (240, 1530), where the ring and the outlines run, in window pixels.
    private static readonly SKRectI AboveStart = new(150, 564, 390, 576);
    private static readonly SKRectI AboveHowTo = new(150, 754, 390, 766);

    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-keyboard-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void The_focus_ring_shows_on_the_focused_button_and_the_outlines_only_while_H_is_held()
    {
        var script = $"""
            wait-idle
            screenshot {Shot("plain")}
            key Tab
            expect-log keyboard focus on StartButton
            screenshot {Shot("focus")}
            key HoldH
            wait 0.05
            screenshot {Shot("held")}
            key ReleaseH
            wait 0.05
            screenshot {Shot("released")}
            """;

        var result = Run(script);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal((0, 0), (Count("plain", AboveStart, Ring), Count("plain", AboveHowTo, Outline)));
        Assert.True(Count("focus", AboveStart, Ring) > 100, "no focus ring over the Start button");
        Assert.Equal(0, Count("focus", AboveHowTo, Outline));
        Assert.True(Count("held", AboveHowTo, Outline) > 100, "no outline round How to play while H is held");
        Assert.True(Count("held", AboveStart, Ring) > 100, "the focus ring went while H was held");
        Assert.Equal(0, Count("released", AboveHowTo, Outline));
    }

    [Fact]
    public void The_pointer_is_a_hand_over_a_reachable_button_and_an_arrow_once_a_panel_covers_it()
    {
        // The pointer goes to the Start button; then How to play opens its panel over it.
        var script = """
            wait-idle
            key Tab
            key PointFocused
            wait 0.05
            expect-log pointer: hand
            key Tab
            key Tab
            expect-log keyboard focus on HowToPlayButton
            key Enter
            wait-idle
            expect-visible HowToPanel
            expect-log pointer: arrow
            key Backspace
            wait-idle
            expect-hidden HowToPanel
            expect-log pointer: hand
            """;

        var result = Run(script);

        Assert.True(result.ExitCode == 0, result.ToString());
    }

    [Fact]
    public void Real_key_presses_move_the_focus_both_ways_and_Enter_taps_it()
    {
        // Keys go to the window under the pointer (there is no window manager); shift+Tab comes as
        // one batch of events, pressed and let go within a frame, and still counts.
        var output = Path.Combine(work, "out");
        var script = $"""
            "{GameProcess.Dotnet}" "{GameProcess.Dll}" --size 540x960 --verbose --data-dir "{work}/data" >"{output}" 2>&1 &
            game=$!
            for i in $(seq 300); do grep -q "first frame drawn" "{output}" && break; sleep 0.1; done
            sleep 1
            window=$(xdotool search --name '^FourDoors$' | head -1)
            xdotool mousemove --window "$window" 20 20
            sleep 0.3
            for key in Tab Tab shift+Tab Return; do xdotool key $key; sleep 0.4; done
            sleep 1.5
            kill $game
            wait $game
            exit 0
            """;

        Assert.True(RunInVirtualDisplay(script) == 0, File.ReadAllText(output));

        var lines = File.ReadAllLines(output).Where(l => l.StartsWith("keyboard focus", StringComparison.Ordinal) || l.StartsWith("scene MainScene", StringComparison.Ordinal)).ToList();
        Assert.Equal(["keyboard focus on StartButton", "keyboard focus on NewGameButton", "keyboard focus on StartButton"], lines.Take(3));
        Assert.True(lines.Count == 4 && lines[3].StartsWith("scene MainScene first drawn", StringComparison.Ordinal), string.Join('\n', lines));
    }

    private int RunInVirtualDisplay(string script)
    {
        var file = Path.Combine(work, "keys.sh");
        File.WriteAllText(file, script);
        return GameProcess.RunShellInVirtualDisplay(file);
    }

    private string Shot(string name) => Path.Combine(work, name + ".png");

    /// <summary>How many pixels in an area of a screenshot are (nearly) a colour.</summary>
    private int Count(string shot, SKRectI area, SKColor colour)
    {
        using var image = SKBitmap.Decode(Shot(shot));
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var p = image.GetPixel(x, y);
                if (Math.Abs(p.Red - colour.Red) + Math.Abs(p.Green - colour.Green) + Math.Abs(p.Blue - colour.Blue) < 30)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private GameProcess.Result Run(string script)
    {
        var file = Path.Combine(work, "script.txt");
        File.WriteAllText(file, script);
        return GameProcess.Run(
            ["--script", file, "--data-dir", Path.Combine(work, "data"), "--size", "540x960"],
            inVirtualDisplay: true,
            environment: env => env.Remove("FOURDOORS_CONTENT"));
    }
}
