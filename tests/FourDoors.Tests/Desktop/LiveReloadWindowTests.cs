/*
 * Changes the content folder of a running game and checks by screenshot that the game follows. The
 * game runs in a background task with a timed script, and each screenshot file is the signal for
 * the next change: WaitFor polls for it, then the test writes new content within the script's
 * three-second wait. Pixels are compared only once the run has ended.
 */
using SkiaSharp;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>--watch in the real window: a picture redrawn while the game runs, then a broken scene
/// file shown as a problem over the game that goes on.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class LiveReloadWindowTests : IDisposable
{
    private readonly TestContent content = new();
    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-watch-").FullName;

    public void Dispose()
    {
        content.Dispose();
        Directory.Delete(work, recursive: true);
    }

    private string Shot(string name) => Path.Combine(work, name + ".png");

    [Fact]
    public async Task A_changed_picture_is_redrawn_and_a_broken_scene_is_shown_as_a_problem()
    {
        var script = Path.Combine(work, "script.txt");
        // Each wait must be long enough for the test to notice the screenshot, write its change
        // and have the game load it.
        File.WriteAllText(script, $"""
            wait-idle
            screenshot {Shot("before")}
            wait 3
            screenshot {Shot("redrawn")}
            wait 3
            screenshot {Shot("problem")}
            """);
        // GameProcess.Run returns only when the game has ended, so it needs its own task for the
        // test to edit files meanwhile.
        var run = Task.Run(() => GameProcess.Run(
            ["--script", script, "--size", "540x960", "--data-dir", Path.Combine(work, "data"), "--watch"],
            inVirtualDisplay: true,
            environment: env => env["FOURDOORS_CONTENT"] = content.Root));

        await WaitFor(Shot("before"), run);
        content.Write("art/back.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1080 1920"><rect width="1080" height="1920" fill="#2040c0"/></svg>""");
        await WaitFor(Shot("redrawn"), run);
        content.Write("scenes/StartScene.yaml", TestContent.StartScene.Replace("box.OtoDeru", "box.NoSuchHandler"));
        var result = await run;

        Assert.True(result.ExitCode == 0, result.ToString());
        using (var before = SKBitmap.Decode(Shot("before")))
        {
            // The window is half the design size, so pixel (270, 800) is design point (540, 1600).
            Assert.Equal(new SKColor(0x20, 0x80, 0x40), before.GetPixel(270, 800));
        }

        using (var redrawn = SKBitmap.Decode(Shot("redrawn")))
        {
            Assert.Equal(new SKColor(0x20, 0x40, 0xC0), redrawn.GetPixel(270, 800));
            // This point lies under the later notice; seeing the plain picture here first proves
            // that the band is new.
            Assert.Equal(new SKColor(0x20, 0x40, 0xC0), redrawn.GetPixel(510, 640));
        }

        using var problem = SKBitmap.Decode(Shot("problem"));
        // The game is still drawn above the notice, and the notice's dark blue band lies over it.
        Assert.Equal(new SKColor(0x20, 0x40, 0xC0), problem.GetPixel(270, 400));
        // The ranges leave room for blending yet exclude the bare picture, whose green is 64 and
        // blue 192.
        var band = problem.GetPixel(510, 640);
        Assert.True(band.Red < 40 && band.Green < 60 && band.Blue is > 100 and < 160, $"no problem band: {band}");
    }

    /// <summary>Waits until the running game has written <paramref name="file"/>.</summary>
    private static async Task WaitFor(string file, Task<GameProcess.Result> run)
    {
        var limit = DateTime.UtcNow + GameProcess.Limit;
        while (!File.Exists(file))
        {
            // Without this check a crash at start would only show as a timeout, without the game's
            // own output.
            if (run.IsCompleted)
            {
                Assert.Fail($"the game ended before writing {file}: {await run}");
            }

            Assert.True(DateTime.UtcNow < limit, $"no {file} in time");
            await Task.Delay(50);
        }
    }
}
