namespace FourDoors.Game.Platform;

/// <summary>The player's own choices for this machine (sound, loudness, fullscreen), kept apart from
/// the saved game: a new game keeps them, and the host applies and stores each change at once.</summary>
public interface IPlayerSettings
{
    /// <summary>The loudest volume level; 0 is silent.</summary>
    const int MaxVolume = 5;

    bool SoundOn { get; set; }

    /// <summary>0 to <see cref="MaxVolume"/>; the host keeps it in range.</summary>
    int Volume { get; set; }

    bool Fullscreen { get; set; }
}
