using FourDoors.Game.Platform;

namespace FourDoors.Settings;

/// <summary>The settings as the game and the host's keys change them: each change is saved at once
/// and announced through <see cref="Changed"/>, so the window and the sound follow it. Without a
/// window (headless scripts) nothing listens and the values are only kept.</summary>
public sealed class DesktopSettings(SettingsValues initial, Action<SettingsValues> save, IGameLog log) : IPlayerSettings
{
    /// <summary>The settings of <paramref name="store"/>, saved back to it.</summary>
    public static DesktopSettings Kept(SettingsStore store, IGameLog log) => new(store.Values, store.Save, log);

    /// <summary>After any change, with the settings as they now stand.</summary>
    public event Action<SettingsValues>? Changed;

    public SettingsValues Values { get; private set; } = initial;

    public bool SoundOn
    {
        get => !Values.Muted;
        set => Update(Values with { Muted = !value }, value ? "sound on" : "sound off");
    }

    public int Volume
    {
        get => Values.Volume;
        set
        {
            var level = Math.Clamp(value, 0, IPlayerSettings.MaxVolume);
            Update(Values with { Volume = level }, $"volume {level} of {IPlayerSettings.MaxVolume}");
        }
    }

    public bool Fullscreen
    {
        get => Values.Fullscreen;
        set => Update(Values with { Fullscreen = value }, value ? "fullscreen on" : "fullscreen off");
    }

    public void ToggleSound() => SoundOn = !SoundOn;

    public void ToggleFullscreen() => Fullscreen = !Fullscreen;

    /// <summary>Remembers where the window stands, for the next start; a place already kept is not written again.</summary>
    public void RememberWindow(WindowPlace place)
    {
        if (Values.Window != place)
        {
            Values = Values with { Window = place };
            save(Values);
        }
    }

    private void Update(SettingsValues next, string line)
    {
        if (next == Values)
        {
            return;
        }

        Values = next;
        save(next);
        log.Log(line);
        Changed?.Invoke(next);
    }
}
