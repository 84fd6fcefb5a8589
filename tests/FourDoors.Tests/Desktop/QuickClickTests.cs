using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>The game played in a window under Xvfb by real X input (xdotool), while it waits for
/// events: every click reaches the button under it, however short.</summary>
[Collection(VirtualDisplayCollection.Name)]
public class QuickClickTests : IDisposable
{
    private const int Clicks = 5;

    private readonly TestContent content = new();
    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-clicks-").FullName;

    public void Dispose()
    {
        content.Dispose();
        Directory.Delete(work, recursive: true);
    }

    // "click": press and release sent together (they reach the game in one batch of events, as a
    // touchpad tap does); "held": a quarter of a second between them.
    [Theory]
    [InlineData("xdotool click 1")]
    [InlineData("xdotool mousedown 1; sleep 0.25; xdotool mouseup 1")]
    public void Every_click_on_a_button_runs_its_handler(string click)
    {
        // The faulty button (0, 1700, 300 x 200 in design units) is at (75, 900) in a 540 x 960
        // window; its handler fails and the game logs it and goes on: one error line a click.
        // --verbose puts the plain log lines, "first frame drawn" among them, on the terminal too.
        var script = $"""
            "{GameProcess.Dotnet}" "{GameProcess.Dll}" --size 540x960 --verbose --data-dir "{work}/data" >"{work}/out" 2>&1 &
            game=$!
            for i in $(seq 300); do grep -q "first frame drawn" "{work}/out" && break; sleep 0.1; done
            sleep 1
            window=$(xdotool search --name '^FourDoors$' | head -1)
            xdotool mousemove --window "$window" 75 900
            sleep 0.5
            for i in $(seq {Clicks}); do {click}; sleep 0.5; done
            sleep 0.5
            kill $game
            wait $game
            exit 0
            """;

        var result = RunInVirtualDisplay(script);

        var output = File.ReadAllText(Path.Combine(work, "out"));
        Assert.True(result == 0, output);
        Assert.Contains("first frame drawn", output);
        var handled = output.Split('\n').Count(l => l.StartsWith("ERROR handler box.OtoDeru failed", StringComparison.Ordinal));
        Assert.True(handled == Clicks, $"{handled} of {Clicks} clicks reached the button\n{output}");
    }

    /// <summary>Runs the clicking script on the test run's own virtual display.</summary>
    private int RunInVirtualDisplay(string script)
    {
        var file = Path.Combine(work, "clicks.sh");
        File.WriteAllText(file, script);
        return GameProcess.RunShellInVirtualDisplay(file, content.Root);
    }
}
