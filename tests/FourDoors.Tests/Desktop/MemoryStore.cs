using FourDoors.Game.Platform;

namespace FourDoors.Tests.Desktop;

/// <summary>A store in memory for tests that do not look at the save file.</summary>
internal sealed class MemoryStore : IProgressStore
{
    private readonly Dictionary<string, int> values = [];

    public int Read(string key) => values.GetValueOrDefault(key);

    public void Write(string key, int value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    public void Flush()
    {
    }
}
