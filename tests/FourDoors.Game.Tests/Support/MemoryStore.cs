using FourDoors.Game.Platform;

namespace FourDoors.Game.Tests.Support;

/// <summary>An in-memory store that separates written values from flushed ones, so tests can tell
/// what would survive the process ending.</summary>
public sealed class MemoryStore(Journal journal) : IProgressStore
{
    private readonly Dictionary<string, int> pending = new(StringComparer.Ordinal);

    public Dictionary<string, int> Durable { get; } = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    public int Read(string key) => pending.GetValueOrDefault(key);

    public void Write(string key, int value)
    {
        pending[key] = value;
        journal.Add($"write {key} {value}");
    }

    public void DeleteAll()
    {
        pending.Clear();
        journal.Add("delete-all");
    }

    /// <summary>Makes every flush fail, as a full disk would: nothing reaches <see cref="Durable"/>.</summary>
    public bool FlushFails { get; set; }

    public bool Flush()
    {
        if (FlushFails)
        {
            journal.Add("flush failed");
            return false;
        }

        Durable.Clear();
        foreach (var (key, value) in pending)
        {
            Durable[key] = value;
        }

        FlushCount++;
        journal.Add("flush");
        return true;
    }

    /// <summary>Seeds a saved game as if an earlier process had flushed it.</summary>
    public void Seed(string key, int value)
    {
        pending[key] = value;
        Durable[key] = value;
    }
}
