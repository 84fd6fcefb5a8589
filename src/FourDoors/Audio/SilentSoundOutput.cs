using FourDoors.Runtime.Audio;

namespace FourDoors.Audio;

/// <summary>Where sounds go when the game runs without a window: nowhere.</summary>
public sealed class SilentSoundOutput : ISoundOutput
{
    public void Play(string recipe)
    {
    }
}
