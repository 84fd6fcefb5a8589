namespace FourDoors.Game.Platform;

/// <summary>The persistent key to 32-bit integer store that holds the saved game.</summary>
public interface IProgressStore
{
    /// <summary>The value of <paramref name="key"/>, 0 when it was never written.</summary>
    int Read(string key);

    /// <summary>Sets a value in memory; it reaches lasting storage at the next <see cref="Flush"/>.</summary>
    void Write(string key, int value);

    void DeleteAll();

    /// <summary>Makes every value written so far durable, all at once; false when that failed (the
    /// values stay in memory for the next flush, and the player is told).</summary>
    bool Flush();
}
