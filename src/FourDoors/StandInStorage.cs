using FourDoors.Game.Platform;

namespace FourDoors;

// Interim stand-ins for the save file, the log file and the data folder, so the host runs before
// the real ones (Storage/, Logging/) land. This whole file goes when they do.

/// <summary>Stand-in: the user's data folder for the game, or the one given with --data-dir.</summary>
public sealed class StandInDataFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public static StandInDataFolder Resolve(string? overrideDir)
    {
        if (overrideDir is not null)
        {
            return new StandInDataFolder(overrideDir);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var baseDir = OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Application Support")
            : Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg
            : Path.Combine(home, ".local", "share");
        return new StandInDataFolder(Path.Combine(baseDir, "FourDoors"));
    }
}

/// <summary>Stand-in: keeps the values in memory only; flush keeps a copy as "what is on disk".</summary>
public sealed class StandInProgressStore : IProgressStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private Dictionary<string, int> flushed = new(StringComparer.Ordinal);

    public int Read(string key) => values.GetValueOrDefault(key);

    public void Write(string key, int value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    public void Flush() => flushed = new Dictionary<string, int>(values, StringComparer.Ordinal);

    /// <summary>The value as of the last flush, 0 when absent.</summary>
    public int Saved(string key) => flushed.GetValueOrDefault(key);
}

/// <summary>Stand-in: log lines to standard output, error lines to standard error.</summary>
public sealed class StandInConsoleLog : IGameLog
{
    public void Log(string line) => Console.WriteLine(line);

    public void Error(string line) => Console.Error.WriteLine($"error: {line}");
}
