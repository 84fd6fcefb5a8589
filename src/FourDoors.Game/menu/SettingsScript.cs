using FourDoors.Game.Platform;

namespace FourDoors.Game.Menu;

/// <summary>The settings panel of the title and the game: sound on or off, the volume level, and
/// fullscreen, each shown as it stands. The choices belong to the machine, not to the saved game,
/// so they go to the host's settings rather than the store.</summary>
public class SettingsScript : Behaviour
{
    /// <summary>The volume strip's rows: level n is the row at y = n x this.</summary>
    public const int VolumeRow = 100;

    public ISceneObject SettingsPanel = null!;
    public ISceneObject SoundOnPict = null!;
    public ISceneObject SoundOffPict = null!;
    public ISceneObject FullscreenOnPict = null!;
    public ISceneObject FullscreenOffPict = null!;
    public IUiRect VolumeStrip = null!;

    private IPlayerSettings Settings => Services.Settings;

    public void OpenSettings()
    {
        ShowValues();
        SettingsPanel.Show();
    }

    public void CloseSettings() => SettingsPanel.Hide();

    public void SoundButton()
    {
        Settings.SoundOn = !Settings.SoundOn;
        Changed();
    }

    public void VolumeDownButton()
    {
        Settings.Volume = Math.Max(0, Settings.Volume - 1);
        Changed();
    }

    public void VolumeUpButton()
    {
        Settings.Volume = Math.Min(IPlayerSettings.MaxVolume, Settings.Volume + 1);
        Changed();
    }

    public void FullscreenButton()
    {
        Settings.Fullscreen = !Settings.Fullscreen;
        Changed();
    }

    protected internal override void OnSceneStart() => ShowValues();

    /// <summary>The host's keys (M, F11) change the same settings while the panel may be open.</summary>
    protected internal override void OnFrame() => ShowValues();

    private void Changed()
    {
        ShowValues();
        Sounds.Play(0);
    }

    private void ShowValues()
    {
        Toggle(SoundOnPict, SoundOffPict, Settings.SoundOn);
        Toggle(FullscreenOnPict, FullscreenOffPict, Settings.Fullscreen);
        VolumeStrip.MoveTo(0, Math.Clamp(Settings.Volume, 0, IPlayerSettings.MaxVolume) * VolumeRow);
    }

    private static void Toggle(ISceneObject on, ISceneObject off, bool value)
    {
        if (value)
        {
            off.Hide();
            on.Show();
        }
        else
        {
            on.Hide();
            off.Show();
        }
    }
}
