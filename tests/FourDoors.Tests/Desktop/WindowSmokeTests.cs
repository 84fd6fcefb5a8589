/*
 * Starts the built game as a child process on the virtual display and judges it by what it leaves
 * behind: exit code, stderr, screenshot, raster cache, save and log. xUnit builds a new instance
 * per test, so each test has its own content and work folder. RunScript writes the script, points
 * the game at the data directory inside the work folder and returns the result unjudged, so a test
 * may also expect a failure. Runs within one test share that directory, which lets a second start
 * find what the first one stored.
 */
using FourDoors.Logging;
using FourDoors.Art;
using SkiaSharp;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>Window runs take turns: each draws with the software renderer, which uses every core.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class VirtualDisplayCollection
{
    /// <summary>
    /// A constant, because attribute arguments must be: the definition and the test class both name
    /// the collection through it, so they cannot drift apart.
    /// </summary>
    public const string Name = "virtual display";
}

/// <summary>The built game in a real window under Xvfb, driven by a script that takes a screenshot.</summary>
[Collection(VirtualDisplayCollection.Name)]
public class WindowSmokeTests : IDisposable
{
    private readonly TestContent content = new();
    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-window-").FullName;

    public void Dispose()
    {
        content.Dispose();
        Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void The_title_is_drawn_letterboxed_and_saved_as_a_screenshot()
    {
        // The shots folder is not created here, so the screenshot command has to make it before it
        // can write.
        var shot = Path.Combine(work, "shots", "title.png");
        var result = RunScript($"expect-scene StartScene\nwait 0.6\nkey M\nscreenshot {shot}\n", "1000x1000");

        Assert.True(result.ExitCode == 0, result.ToString());
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((1000, 1000), (image.Width, image.Height));
        Assert.True(Colours(image) > 16, "the screenshot is (nearly) one flat colour");

        // 1000 x 1000 shows the design space 562 wide from x = 218, bars either side.
        Assert.Equal(new SKColor(12, 12, 14), image.GetPixel(100, 500));
        Assert.Equal(new SKColor(12, 12, 14), image.GetPixel(900, 500));
        // x = 230 is 12 pixels inside the left edge of the picture, so the content's background
        // must show here and not the bar.
        Assert.Equal(new SKColor(0x20, 0x80, 0x40), image.GetPixel(230, 500));
        // The strip's window shows its middle cell; a tilted picture is red at its centre.
        Assert.Equal(new SKColor(0x00, 0xC0, 0xF0), image.GetPixel(218 + (int)(540 * 1000 / 1920f), (int)(1450 * 1000 / 1920f)));
        // Design point (540, 400) times 1000 / 1920 is (281, 208); with the 218 pixel bar added,
        // that is window pixel (499, 208).
        Assert.Equal(new SKColor(0xE0, 0x20, 0x20), image.GetPixel(218 + (int)(540 * 1000 / 1920f), (int)(400 * 1000 / 1920f)));
    }

    [Fact]
    public void Rasters_are_kept_on_disk_for_the_next_start()
    {
        var result = RunScript("wait 0.1\n", "540x960");

        Assert.True(result.ExitCode == 0, result.ToString());
        // Background, turned picture and strip, each once at the window's scale.
        var files = Directory.GetFiles(Path.Combine(work, "data", "cache", "art"), "*" + DiskRasterCache.Extension).Order().ToList();
        Assert.Equal(3, files.Count);
        // ToList reads the times now. A lazy Select would run only in the final comparison, after
        // the second start, and would compare the new times with themselves.
        var written = files.Select(File.GetLastWriteTimeUtc).ToList();

        var again = RunScript("wait 0.1\n", "540x960");

        // The warm start read every raster and wrote none.
        Assert.True(again.ExitCode == 0, again.ToString());
        // Both lists are sorted because GetFiles promises no order.
        Assert.Equal(files, Directory.GetFiles(Path.Combine(work, "data", "cache", "art"), "*" + DiskRasterCache.Extension).Order());
        // Equal names alone would not show that nothing was written, since a raster could be
        // overwritten under the same name; unchanged write times do.
        Assert.Equal(written, files.Select(File.GetLastWriteTimeUtc));
    }

    [Fact]
    public void The_real_title_draws_and_its_quit_dialog_saves_and_ends_the_game()
    {
        var shot = Path.Combine(work, "title.png");
        var script = $"""
            expect-scene StartScene
            wait-idle
            screenshot {shot}
            key Escape
            expect-visible QuitObject01
            press YesButton
            """;

        // With ownContent false the game is not pointed at the small test content, so the script
        // can use the real title's objects.
        var result = RunScript(script, "541x963", ownContent: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((541, 963), (image.Width, image.Height));
        Assert.True(Colours(image) > 100, "the title screenshot has hardly any colours");
        // Yes wrote the whole record before the game ended.
        Assert.Contains("\"HintMitaNoSave\"", File.ReadAllText(Path.Combine(work, "data", "progress.json")));
    }

    [Fact]
    public void Content_that_cannot_load_ends_a_window_start_with_its_problems()
    {
        // The bad value stands on the third line of this text, which is where the expected
        // "sounds.yaml:3" comes from; moving it means changing that number too.
        content.Write("sounds.yaml", "click:\n  parts:\n    - { wave: sine, freq: high }\n");

        var result = RunScript("wait 1\n", "540x960");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.StartsWith("FourDoors could not go on:", result.Errors);
        Assert.Contains("sounds.yaml:3: click: freq must be a number", result.Errors);
        // Stack trace lines in .NET begin with "   at ", so their absence shows that the player
        // gets a message and not an exception dump.
        Assert.DoesNotContain("   at ", result.Errors);
    }

    [Fact]
    public void A_broken_scene_other_than_the_title_ends_a_players_game_while_the_title_shows()
    {
        // The title is drawn before the other scenes are checked; the check still stops the game.
        content.Write("scenes/Later.yaml", "scene: Later\ninstances: [{ id: a, class: NoSuchScript }]\n");

        // Calls GameProcess directly because RunScript would add --script; here the game starts as
        // a player starts it and has to end by itself.
        var result = GameProcess.Run(
            ["--size", "540x960", "--data-dir", Path.Combine(work, "data")],
            inVirtualDisplay: true,
            environment: env => env["FOURDOORS_CONTENT"] = content.Root);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.StartsWith("FourDoors could not go on:", result.Errors);
        Assert.Contains("scenes/Later.yaml:2: a: unknown class 'NoSuchScript'", result.Errors);
        Assert.DoesNotContain("   at ", result.Errors);
    }

    [Fact]
    public void With_a_sound_device_sounds_play_over_each_other_and_M_mutes_them()
    {
        // ALSA's null device: a sound card that plays into nothing, so the real sound path runs.
        var home = Path.Combine(work, "home");
        Directory.CreateDirectory(home);
        // ALSA reads .asoundrc from the home directory, so the run below moves HOME to this folder
        // for the child process only.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // No waits separate the dialog steps, so their sounds can overlap. The first M is pressed
        // while the dialog is open and the second after it closes, which should log "sound off"
        // and then "sound on".
        var script = """
            wait-idle
            key Escape
            press NoBUtton
            key Escape
            press NoBUtton
            key Escape
            key M
            press NoBUtton
            key M
            wait 0.5
            """;

        var result = RunScript(script, "540x960", ownContent: false, environment: env => env["HOME"] = home);

        Assert.True(result.ExitCode == 0, result.ToString());
        var logged = File.ReadAllLines(Path.Combine(work, "data", GameLog.FileName));
        Assert.DoesNotContain(logged, line => line.Contains("no audio device"));
        // On a list of lines, Contains wants a whole line equal to the text, unlike the substring
        // search above.
        Assert.Contains("sound off", logged);
        Assert.Contains("sound on", logged);
    }

    [Fact]
    public void Without_a_sound_card_a_window_start_prints_nothing_on_stderr_and_logs_that_it_plays_silently()
    {
        // An empty ALSA configuration knows no device at all, whatever cards the machine has, and
        // makes ALSA complain about each one the audio device tries.
        var emptyConfig = Path.Combine(work, "alsa.conf");
        File.WriteAllText(emptyConfig, "");

        var result = RunScript("wait 0.1\n", "540x960", environment: env =>
        {
            // Both routes to a sound device are cut: ALSA gets the empty configuration, and
            // PulseAudio is sent to a socket path that nothing creates.
            env["ALSA_CONFIG_PATH"] = emptyConfig;
            env["PULSE_SERVER"] = "unix:" + Path.Combine(work, "no-sound-server");
        });

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal("", result.Errors);
        var logged = File.ReadAllLines(Path.Combine(work, "data", GameLog.FileName));
        Assert.Single(logged, line => line.Contains("the game plays silently"));
    }

    private GameProcess.Result RunScript(string script, string size, bool ownContent = true, Action<IDictionary<string, string?>>? environment = null)
    {
        var file = Path.Combine(work, "script.txt");
        File.WriteAllText(file, script);
        return GameProcess.Run(
            ["--script", file, "--size", size, "--data-dir", Path.Combine(work, "data")],
            inVirtualDisplay: true,
            environment: env =>
            {
                if (ownContent)
                {
                    env["FOURDOORS_CONTENT"] = content.Root;
                }
                else
                {
                    // Removed and not merely left unset, since the variable may be inherited from
                    // the shell that runs the tests.
                    env.Remove("FOURDOORS_CONTENT");
                }

                // Runs last, so a test's own settings win over the content choice above.
                environment?.Invoke(env);
            });
    }

    /// <summary>
    /// Counts distinct colours on a grid of every seventh pixel, enough to tell a drawn picture
    /// from a flat one: 1000 x 1000 takes 143 x 143 = 20,449 samples. The result is a lower bound,
    /// as colours between the grid points are missed.
    /// </summary>
    private static int Colours(SKBitmap image)
    {
        var seen = new HashSet<SKColor>();
        for (var y = 0; y < image.Height; y += 7)
        {
            for (var x = 0; x < image.Width; x += 7)
            {
                seen.Add(image.GetPixel(x, y));
            }
        }

        return seen.Count;
    }
}
