using FourDoors.Game.Platform;
using FourDoors.Settings;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Settings;

/// <summary>The settings as the game and the keys change them, and where a remembered window may open.</summary>
public sealed class DesktopSettingsTests
{
    private readonly RecordingLog log = new();
    private readonly List<SettingsValues> saved = [];
    private readonly List<SettingsValues> announced = [];

    private DesktopSettings Make(SettingsValues? start = null)
    {
        var settings = new DesktopSettings(start ?? SettingsValues.Defaults, saved.Add, log);
        settings.Changed += announced.Add;
        return settings;
    }

    [Fact]
    public void Each_change_is_saved_announced_and_logged_once_and_a_non_change_is_not()
    {
        var settings = Make();

        settings.ToggleSound();
        settings.Volume = 3;
        settings.Volume = 3;
        settings.ToggleFullscreen();
        settings.SoundOn = true;

        var expected = new[]
        {
            SettingsValues.Defaults with { Muted = true },
            SettingsValues.Defaults with { Muted = true, Volume = 3 },
            SettingsValues.Defaults with { Muted = true, Volume = 3, Fullscreen = true },
            SettingsValues.Defaults with { Volume = 3, Fullscreen = true },
        };
        Assert.Equal(expected, saved);
        Assert.Equal(expected, announced);
        Assert.Equal(["sound off", "volume 3 of 5", "fullscreen on", "sound on"], log.Lines);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(9, IPlayerSettings.MaxVolume)]
    public void The_volume_stays_in_its_range(int asked, int kept)
    {
        var settings = Make(SettingsValues.Defaults with { Volume = 2 });

        settings.Volume = asked;

        Assert.Equal(kept, settings.Volume);
        Assert.Equal(kept, saved.Single().Volume);
    }

    [Fact]
    public void The_window_place_is_saved_when_it_moved_without_announcing_a_change()
    {
        var place = new WindowPlace(10, 20, 540, 960);
        var settings = Make();

        settings.RememberWindow(place);
        settings.RememberWindow(place);

        Assert.Equal([SettingsValues.Defaults with { Window = place }], saved);
        Assert.Empty(announced);
    }

    private static readonly WindowPlace[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 1080, 1920)];

    [Theory]
    [InlineData(100, 100, true)]     // on the first screen
    [InlineData(2000, 900, true)]    // on the second, tall one
    [InlineData(1900, 50, true)]     // across both
    [InlineData(1900, 1100, true)]   // below the first, still on the second
    [InlineData(-480, 0, true)]      // mostly off to the left, 60 px still showing
    [InlineData(-500, 0, false)]     // only 40 px showing: too little to grab
    [InlineData(3100, 0, false)]     // right of every screen (one since unplugged)
    [InlineData(100, 1100, false)]   // under the first screen, left of the second
    public void A_remembered_place_is_used_only_where_enough_of_it_shows(int x, int y, bool used)
    {
        Assert.Equal(used, WindowSettings.Overlaps(new WindowPlace(x, y, 540, 960), TwoScreens, least: 60));
    }
}
