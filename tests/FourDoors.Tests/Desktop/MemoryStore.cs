using FourDoors.Storage;

namespace FourDoors.Tests.Desktop;

/// <summary>A store in memory for tests that do not look at the save file; <see cref="Failing"/>
/// makes its flushes fail as a full disk would.</summary>
internal sealed class MemoryStore : ISaveFile
{
    private readonly Dictionary<string, int> values = [];

    public string? Failing { get; set; }

    public string? SaveProblem { get; private set; }

    public int Flushes { get; private set; }

    public int Read(string key) => values.GetValueOrDefault(key);

    public void Write(string key, int value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    public bool Flush()
    {
        Flushes++;
        SaveProblem = Failing;
        return Failing is null;
    }
}
