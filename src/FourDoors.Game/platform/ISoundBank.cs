namespace FourDoors.Game.Platform;

/// <summary>A behaviour's one-shot sound player with its ordered clip list.</summary>
public interface ISoundBank
{
    int Count { get; }

    /// <summary>Starts clip <paramref name="index"/> without stopping sounds already playing.</summary>
    void Play(int index);
}
