namespace FourDoors.Runtime.Audio;

/// <summary>Where sounds go: the sound card in the window, nowhere (but counted) when headless.</summary>
public interface ISoundOutput
{
    void Play(string recipe);
}
