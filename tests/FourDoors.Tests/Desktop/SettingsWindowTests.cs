/*
 * Starts the game as its own process on the virtual display, with a settings file prepared
 * beforehand, and lets a script work the settings panel. Run writes the script, passes the data
 * folder and returns when the game has ended; the tests then read the exit code, the settings
 * file, the log and a screenshot. A failed expectation in a script shows as a non-zero exit code.
 * The xUnit collection keeps these tests from running alongside others that use the same display.
 */
using System.Text.Json;
using FourDoors.Logging;
using FourDoors.Settings;
using SkiaSharp;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>The settings in the real window: a damaged settings file, the keys and the panel, and a
/// remembered window size at the next start.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class SettingsWindowTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-settings-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    /// <summary>
    /// Not created with the work folder: each test creates it and puts its settings file there
    /// before the game starts.
    /// </summary>
    private string Data => Path.Combine(work, "data");

    private string SettingsPath => Path.Combine(Data, SettingsStore.FileName);

    [Fact]
    public void A_damaged_settings_file_is_set_aside_and_the_game_plays_with_the_defaults_then_keeps_the_changes()
    {
        Directory.CreateDirectory(Data);
        // Starts like JSON but holds bytes that are not valid UTF-8, so it cannot be parsed.
        byte[] damaged = [0x7B, 0x22, 0x6D, 0x75, 0xFF, 0xFE, 0x00, 0x0A];
        File.WriteAllBytes(SettingsPath, damaged);
        // The first two expectations show the defaults, sound on and windowed. Mute and fullscreen
        // are switched by key with the panel open, so the panel has to follow changes it did not
        // make itself.
        var script = """
            wait-idle
            tap TitleSettingsButton
            expect-visible SoundOnPict
            expect-visible FullscreenOffPict
            key M
            wait 0.1
            expect-visible SoundOffPict
            key F11
            wait 0.2
            expect-visible FullscreenOnPict
            tap VolumeDownButton
            tap FullscreenOnPict
            wait 0.2
            expect-visible FullscreenOffPict
            tap SettingsCloseButton
            """;

        var result = Run(script, "540x960");

        Assert.True(result.ExitCode == 0, result.ToString());
        var aside = Assert.Single(Directory.GetFiles(Data, SettingsStore.FileName + ".damaged-*"));
        // The damaged file is moved aside byte for byte, so nothing the player had is lost.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var logged = File.ReadAllLines(Path.Combine(Data, GameLog.FileName));
        Assert.Single(logged, line => line.Contains("is damaged") && line.Contains(Path.GetFileName(aside)));
        using var kept = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        var root = kept.RootElement;
        Assert.True(root.GetProperty("muted").GetBoolean());
        // One tap on volume down from the default leaves 4.
        Assert.Equal(4, root.GetProperty("volume").GetInt32());
        Assert.False(root.GetProperty("fullscreen").GetBoolean());
        // Back from fullscreen, the window's own size is what is kept.
        Assert.Equal((540, 960), (root.GetProperty("window").GetProperty("width").GetInt32(), root.GetProperty("window").GetProperty("height").GetInt32()));
    }

    [Theory]
    [InlineData(false, 600, 1000)]
    [InlineData(true, 1200, 2000)] // the whole virtual screen
    public void The_next_start_opens_at_the_remembered_size_or_fullscreen_with_the_sound_as_it_was_left(bool fullscreen, int width, int height)
    {
        Directory.CreateDirectory(Data);
        var json = fullscreen ? "true" : "false";
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces of the JSON stand as they are.
        File.WriteAllText(SettingsPath, $$$"""{"muted": true, "volume": 2, "fullscreen": {{{json}}}, "window": {"x": 20, "y": 30, "width": 600, "height": 1000}}""");
        var shot = Path.Combine(work, "start.png");

        // No size is passed, so the window can only take its size from the settings file.
        var result = Run($"wait-idle\ntap TitleSettingsButton\nexpect-visible SoundOffPict\nscreenshot {shot}\n", size: null);

        Assert.True(result.ExitCode == 0, result.ToString());
        using (var image = SKBitmap.Decode(shot))
        {
            // The screenshot is as large as the window: 600 x 1000 as remembered, or the full 1200
            // x 2000 screen.
            Assert.Equal((width, height), (image.Width, image.Height));
        }

        // A valid file must not be taken for a damaged one.
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
        // The window's own size is kept for the next start, never the fullscreen one.
        using var kept = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        var window = kept.RootElement.GetProperty("window");
        Assert.Equal((600, 1000), (window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32()));
    }

    /// <summary>
    /// A null size leaves out the --size argument altogether. FOURDOORS_CONTENT is removed so that
    /// a value set for the test run does not reach the game.
    /// </summary>
    private GameProcess.Result Run(string script, string? size)
    {
        var file = Path.Combine(work, "script.txt");
        File.WriteAllText(file, script);
        string[] sizeArgs = size is null ? [] : ["--size", size];
        return GameProcess.Run(
            ["--script", file, "--data-dir", Data, .. sizeArgs],
            inVirtualDisplay: true,
            environment: env => env.Remove("FOURDOORS_CONTENT"));
    }
}
