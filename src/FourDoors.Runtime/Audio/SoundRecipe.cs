namespace FourDoors.Runtime.Audio;

public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// <summary>One voice of a sound: a wave gliding from <paramref name="Freq"/> to <paramref name="To"/>
/// between <paramref name="Start"/> and <paramref name="Start"/> + <paramref name="Length"/> seconds,
/// shaped by an attack and a release.</summary>
public sealed record SoundPart(Wave Wave, double Freq, double To, double Start, double Length, double Attack, double Release, double Gain);

/// <summary>A short synthesised sound: voices mixed at an overall volume.</summary>
public sealed record SoundRecipe(string Name, double Volume, IReadOnlyList<SoundPart> Parts)
{
    public double Duration => Parts.Count == 0 ? 0 : Parts.Max(p => p.Start + p.Length);
}
