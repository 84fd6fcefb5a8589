using FourDoors.Game.Platform;
using FourDoors.Storage;

namespace FourDoors.Settings;

/// <summary>The settings on disk: <c>settings.json</c> beside the saved game, read once at start and
/// replaced whole at each <see cref="Save"/>. Like the saved game, a file that cannot be read
/// completely is set aside untouched and the game starts from the defaults; a file that cannot be
/// read at all, or set aside, is left alone and nothing is written over it. Problems are logged and
/// never stop the game: settings are a comfort, not progress.</summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly IGameLog log;
    private readonly ISaveDisk disk;
    private string? keepOffReason;
    private string? lastFailure;

    public SettingsStore(string folder, IGameLog log)
        : this(folder, log, TimeProvider.System)
    {
    }

    internal SettingsStore(string folder, IGameLog log, TimeProvider clock, ISaveDisk? disk = null)
    {
        this.log = log;
        this.disk = disk ?? SystemDisk.System;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        AtomicFile.RemoveLeftovers(FilePath);
        Values = Load(clock);
    }

    public string FilePath { get; }

    /// <summary>The settings as read at start, or as last saved.</summary>
    public SettingsValues Values { get; private set; }

    /// <summary>Keeps <paramref name="values"/> and writes them; a failure is logged (once until a save
    /// succeeds again) and the values still hold for this session.</summary>
    public void Save(SettingsValues values)
    {
        Values = values;
        if (keepOffReason is not null)
        {
            Fail(keepOffReason);
            return;
        }

        try
        {
            if (AtomicFile.Replace(FilePath, SettingsFile.Serialize(values), disk) is { } notDurable)
            {
                log.Error($"Settings saved to {FilePath}, but not yet safe from a power cut: {notDurable}");
            }

            lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"cannot write {FilePath}: {e.Message}");
        }
    }

    private void Fail(string reason)
    {
        if (reason != lastFailure)
        {
            log.Error($"Settings not saved: {reason}");
            lastFailure = reason;
        }
    }

    private SettingsValues Load(TimeProvider clock)
    {
        if (Directory.Exists(FilePath))
        {
            keepOffReason = $"{FilePath} is a folder";
            log.Error($"The settings file {FilePath} is a folder; the game uses its default settings and cannot keep changes");
            return SettingsValues.Defaults;
        }

        try
        {
            var values = SettingsFile.Read(FilePath);
            log.Log($"settings read from {FilePath}");
            return values;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Log($"no settings file at {FilePath} yet: the default settings apply");
            return SettingsValues.Defaults;
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message, clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepOff($"the settings file {FilePath} cannot be read ({e.Message}); it is left as it is and the default settings apply");
        }

        return SettingsValues.Defaults;
    }

    private void SetAside(string damage, TimeProvider clock)
    {
        try
        {
            var aside = DamagedFile.SetAside(FilePath, clock.GetUtcNow());
            log.Error($"The settings file {FilePath} is damaged ({damage}); it was kept as {aside} and the default settings apply");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepOff($"the settings file {FilePath} is damaged ({damage}) and could not be set aside ({e.Message}); it is left as it is and the default settings apply");
        }
    }

    private void KeepOff(string reason)
    {
        keepOffReason = reason;
        log.Error(reason);
    }
}
