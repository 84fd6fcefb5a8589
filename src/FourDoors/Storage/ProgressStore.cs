using FourDoors.Game.Platform;
using FourDoors.Runtime.Files;

namespace FourDoors.Storage;

/// <summary>The saved game on disk: <c>progress.json</c> in the data folder. Values live in memory and
/// reach the file, all of them at once, at each <see cref="Flush"/>. Problems with the file are logged
/// and never stop the game or lose a save: a file that cannot be read completely (bad text, the wrong
/// shape, or not a regular file at all) is set aside untouched, one that holds values of the wrong kind
/// is read without them and a copy of it kept, a failed flush is retried by the next one. Used from the game's main loop only.</summary>
public sealed class ProgressStore : ISaveFile
{
    public const string FileName = "progress.json";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly IGameLog log;
    private readonly TimeProvider clock;
    private readonly ISaveDisk disk;

    /// <summary>Set when the file on disk must not be replaced (it could not be read, or is damaged and
    /// could not be moved aside): the game then plays on without saving rather than destroy it.</summary>
    private string? keepOffReason;

    public ProgressStore(string folder, IGameLog log)
        : this(folder, log, TimeProvider.System)
    {
    }

    internal ProgressStore(string folder, IGameLog log, TimeProvider clock, ISaveDisk? disk = null)
    {
        this.log = log;
        this.clock = clock;
        this.disk = disk ?? SystemDisk.System;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        AtomicFile.RemoveLeftovers(FilePath);
        Load();
    }

    /// <summary>Logged before a save with the first 16 hex digits of its contents' SHA-256.</summary>
    public const string SavingMark = "Saving progress ";

    /// <summary>Logged once that save's file has replaced the old one.</summary>
    public const string SavedMark = "Progress saved ";

    public string FilePath { get; }

    /// <summary>How the log names a save's contents.</summary>
    public static string Digest(byte[] contents) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(contents))[..16].ToLowerInvariant();

    public string? SaveProblem { get; private set; }

    public int Read(string key) => values.GetValueOrDefault(key);

    public void Write(string key, int value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    public bool Flush()
    {
        if (keepOffReason is not null)
        {
            Refuse(keepOffReason);
            return false;
        }

        var contents = ProgressFile.Serialize(values);
        if (contents.Length > ProgressFile.MaxBytes)
        {
            // The next start would take such a file for damaged; keep the last good one instead.
            Refuse($"{values.Count} keys make {contents.Length} bytes, more than a save file may hold");
            return false;
        }

        // The two lines name the contents, so a crash can be judged from the log: every save whose
        // "saved" line was written must be on disk (or a later one).
        var digest = Digest(contents);
        if (LinkedFile.Describe(FilePath) is { } link)
        {
            log.Error($"The saved game {FilePath} is {link}; this save replaces the link with a file of its own, and the file it named is left as it was");
        }

        log.Log($"{SavingMark}{digest}");
        string? notDurable;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            notDurable = AtomicFile.Replace(FilePath, contents, disk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"cannot write {FilePath}: {e.Message}");
            return false;
        }

        // The file was replaced either way: that is a save, not a failed one.
        SaveProblem = null;
        log.Log($"{SavedMark}{digest}");
        if (notDurable is not null)
        {
            log.Error($"Progress saved to {FilePath}, but not yet safe from a power cut: {notDurable}");
        }

        return true;
    }

    /// <summary>The one way a flush fails: logs why, and keeps it as the reason the player is shown
    /// until a later flush succeeds. The values stay in memory, so that flush still saves them.</summary>
    private void Refuse(string reason)
    {
        SaveProblem = reason;
        log.Error($"Progress not saved: {reason}");
    }

    private void Load()
    {
        if (Directory.Exists(FilePath))
        {
            // Nothing the game could lose: no save can be renamed over a folder, so each flush
            // reports the problem until the folder is gone.
            return;
        }

        byte[] bytes;
        ProgressFileContent content;
        try
        {
            bytes = SmallFile.Read(FilePath, ProgressFile.MaxBytes);
            content = ProgressFile.Parse(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return; // No save yet: a new game.
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepOff($"the saved game {FilePath} cannot be read ({e.Message}); it is left as it is and this session will not be saved");
            return;
        }

        foreach (var (key, value) in content.Values)
        {
            values[key] = value;
        }

        if (content.Ignored.Count > 0)
        {
            KeepIgnored(content.Ignored, bytes);
        }
    }

    /// <summary>The next save leaves out the values the game cannot use, so the file as it was is
    /// kept first, as a damaged one is; without that copy this session does not save.</summary>
    private void KeepIgnored(IReadOnlyList<IgnoredSaveValue> ignored, byte[] bytes)
    {
        string kept;
        try
        {
            kept = DamagedFile.KeepCopy(FilePath, bytes, clock.GetUtcNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var keys = string.Join(", ", ignored.Select(i => $"{i.Key} ({i.RawValue})"));
            KeepOff($"the saved game {FilePath} holds values that are not 32-bit integers ({keys}) and no copy of it could be kept ({e.Message}); it is left as it is and this session will not be saved");
            return;
        }

        foreach (var value in ignored)
        {
            log.Error($"Saved value of {value.Key} in {FilePath} is not a 32-bit integer ({value.RawValue}); it is ignored, and the file as it was is kept as {kept}");
        }
    }

    private void SetAside(string damage)
    {
        try
        {
            var aside = DamagedFile.SetAside(FilePath, clock.GetUtcNow());
            log.Error($"The saved game {FilePath} is damaged ({damage}); it was kept as {aside} and a new game starts");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepOff($"the saved game {FilePath} is damaged ({damage}) and could not be set aside ({e.Message}); it is left as it is and this session will not be saved");
        }
    }

    private void KeepOff(string reason)
    {
        keepOffReason = reason;
        SaveProblem = reason;
        log.Error(reason);
    }
}
