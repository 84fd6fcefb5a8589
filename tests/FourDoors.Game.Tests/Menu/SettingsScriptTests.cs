/*
 * Checks the settings panel on the title screen: what it shows when opened, how its buttons change
 * the settings, and how it follows changes made elsewhere. The settings object holds the real
 * values, and the panel only mirrors them with on and off pictures and a volume strip. The
 * constructor binds the panel for each test, so every case starts from fresh settings.
 */
using FourDoors.Game.Menu;
using FourDoors.Game.Platform;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Menu;

public sealed class SettingsScriptTests
{
    private readonly Harness harness = new(SceneNames.Start);
    private readonly SettingsScript panel;

    public SettingsScriptTests() => panel = harness.BindAll<SettingsScript>();

    /// <summary>
    /// Lists the visible pictures in a fixed order, sound before fullscreen. If both pictures of a
    /// pair were shown, or neither, the text would differ from the expected one.
    /// </summary>
    private string Shown => string.Join(" ", new[] { "SoundOnPict", "SoundOffPict", "FullscreenOnPict", "FullscreenOffPict" }
        .Where(n => harness.Object(n).IsShown));

    [Fact]
    public void OpeningShowsTheSettingsAsTheyStandThenThePanel()
    {
        harness.Settings.SoundOn = false;
        harness.Settings.Volume = 2;
        harness.Settings.Fullscreen = true;

        panel.OpenSettings();

        Assert.Equal("SoundOffPict FullscreenOnPict", Shown);
        // The strip is shifted one VolumeRow per level, so volume 2 puts it at y = 2 * VolumeRow.
        Assert.Equal((0, 2 * SettingsScript.VolumeRow), harness.Rect("VolumeStrip").Position);
        // The panel must come last, or it would appear for a moment with old pictures.
        Assert.Equal("show SettingsPanel", harness.Journal.Lines[^1]);
        Assert.Empty(harness.Store.Durable);
    }

    [Fact]
    public void EachSwitchFlipsItsSettingShowsItAndClicks()
    {
        panel.OpenSettings();

        panel.SoundButton();
        panel.FullscreenButton();

        Assert.False(harness.Settings.SoundOn);
        Assert.True(harness.Settings.Fullscreen);
        Assert.Equal("SoundOffPict FullscreenOnPict", Shown);
        // Two presses give two plays of clip 0, also for the press that turned the sound off.
        Assert.Equal([0, 0], harness.Sounds[panel].Played);

        panel.SoundButton();
        panel.FullscreenButton();

        Assert.Equal("SoundOnPict FullscreenOffPict", Shown);
    }

    [Theory]
    [InlineData(3, "down", 2)]
    [InlineData(0, "down", 0)]
    [InlineData(4, "up", 5)]
    [InlineData(IPlayerSettings.MaxVolume, "up", IPlayerSettings.MaxVolume)]
    public void VolumeButtonsStepOneLevelWithinTheRangeAndMoveTheStrip(int from, string button, int to)
    {
        // At the ends the level stays put: down from 0 remains 0, and up from MaxVolume remains
        // MaxVolume.
        harness.Settings.Volume = from;

        if (button == "down")
        {
            panel.VolumeDownButton();
        }
        else
        {
            panel.VolumeUpButton();
        }

        Assert.Equal(to, harness.Settings.Volume);
        Assert.Equal((0, to * SettingsScript.VolumeRow), harness.Rect("VolumeStrip").Position);
    }

    [Fact]
    public void AKeyThatChangesASettingWhileThePanelIsOpenShowsAtTheNextFrame()
    {
        panel.OpenSettings();
        Assert.Equal("SoundOnPict FullscreenOffPict", Shown);

        harness.Settings.SoundOn = false;
        // The panel is not told of the change; it reads the settings again in its frame update, so
        // without this call the old picture would remain.
        harness.Frame(panel);

        Assert.Equal("SoundOffPict FullscreenOffPict", Shown);
    }

    [Fact]
    public void CloseHidesThePanelAndChangesNothing()
    {
        panel.OpenSettings();
        panel.CloseSettings();

        Assert.False(harness.Object("SettingsPanel").IsShown);
        Assert.True(harness.Settings.SoundOn);
        // Sound on and full volume are the starting values, so closing neither resets nor saves
        // anything different.
        Assert.Equal(IPlayerSettings.MaxVolume, harness.Settings.Volume);
    }
}
