/*
 * Runs the settings store against real files in a temporary folder that each test gets afresh,
 * with a fixed clock so that the name of a set-aside file is known beforehand. A test usually puts
 * something at SettingsPath, opens a store over the folder, then checks the values it holds, the
 * names left in the folder and the errors logged. Opening a second store stands for the next start
 * of the game, as it can learn the settings only from disk. Stores opened in one test share its
 * log, so error counts cover them all.
 */
using System.Diagnostics;
using System.Text;
using FourDoors.Runtime.Files;
using FourDoors.Settings;
using FourDoors.Storage;
using FourDoors.Tests.Storage;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Settings;

/// <summary>The settings file on disk: what it keeps, and what a damaged or strange one does.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    private static readonly DateTimeOffset Moment = new(2026, 12, 25, 17, 30, 0, TimeSpan.Zero);
    /// <summary>
    /// The suffix is Moment in UTC, 17:30:00 on 25 December 2026 written as 20261225T173000Z, so
    /// the two must change together.
    /// </summary>
    private const string AsideName = "settings.json.damaged-20261225T173000Z";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string SettingsPath => folder.File(SettingsStore.FileName);

    private SettingsStore Open() => new(folder.Path, log, new FixedClock(Moment));

    [Fact]
    public void Saved_settings_read_back_the_same_and_the_save_is_left_alone()
    {
        // The negative x is deliberate: a window partly off the left edge is a valid place, not
        // damage.
        var chosen = new SettingsValues(Muted: true, Volume: 2, Fullscreen: true, Window: new WindowPlace(-40, 25, 600, 1066));
        Open().Save(chosen);
        File.WriteAllText(folder.File(ProgressStore.FileName), "{\n\"CupToruSave\":1\n}");

        var again = Open();

        Assert.Equal(chosen, again.Values);
        Assert.Equal([ProgressStore.FileName, SettingsStore.FileName], folder.Names());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void No_file_gives_the_defaults_with_a_log_line_and_writes_nothing()
    {
        var store = Open();

        Assert.Equal(SettingsValues.Defaults, store.Values);
        // Opening only reads; a file appears at the first save.
        Assert.Empty(folder.Names());
        Assert.Contains(log.Lines, l => l.Contains("default settings"));
    }

    [Fact]
    public void Keys_left_out_take_their_defaults_and_unknown_keys_are_ignored()
    {
        File.WriteAllText(SettingsPath, """{"volume": 1, "colourblind": true}""");

        Assert.Equal(SettingsValues.Defaults with { Volume = 1 }, Open().Values);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Each row pairs a file's text with a fragment the logged error must contain. A volume can be
    /// valid JSON and still be refused: 9 is out of range, 2.5 is not whole, and 99999999999 is
    /// more than a 32-bit integer holds. The window without a y shows that a partial window counts
    /// as damage, whereas a key missing at the top level takes its default.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "", "not JSON" },
        { "{\"muted\": tru", "not JSON" },
        { "[1, 2]", "not an object" },
        { "{\"muted\": \"yes\"}", "" },
        { "{\"volume\": 9}", "volume 9 is not 0 to 5" },
        { "{\"volume\": 2.5}", "" },
        { "{\"volume\": 99999999999}", "" },
        { "{\"window\": {\"x\": 1, \"y\": 2, \"width\": 10, \"height\": 900}}", "window width 10" },
        { "{\"window\": {\"x\": 1, \"width\": 540, \"height\": 900}}", "the window lacks a value" },
        { "{\"window\": 7}", "" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_byte_for_byte_and_the_defaults_apply(string text, string why)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(SettingsPath, bytes);

        var store = Open();

        Assert.Equal(SettingsValues.Defaults, store.Values);
        // The old name must be gone: the file is moved aside, not copied.
        Assert.Equal([AsideName], folder.Names());
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(AsideName)));
        var error = Assert.Single(log.Errors);
        Assert.Contains(AsideName, error);
        Assert.Contains(why, error);

        // The next change writes a good file in its place; the damaged one stays.
        store.Save(SettingsValues.Defaults with { Muted = true });
        Assert.True(Open().Values.Muted);
        Assert.Equal([SettingsStore.FileName, AsideName], folder.Names());
    }

    [Fact]
    public void A_file_too_big_to_be_the_games_own_is_set_aside_unread()
    {
        // The padding sits inside the braces, so this is valid JSON, 15 bytes over the limit. Were
        // it parsed, Muted would be true; getting the defaults shows that size alone decided.
        File.WriteAllText(SettingsPath, "{\"muted\": true" + new string(' ', SettingsFile.MaxBytes) + "}");

        Assert.Equal(SettingsValues.Defaults, Open().Values);
        Assert.Equal([AsideName], folder.Names());
    }

    [LinuxFact]
    public void A_fifo_in_its_place_is_set_aside_unopened()
    {
        using (var mkfifo = Process.Start("mkfifo", SettingsPath))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a FIFO for reading blocks until a writer opens it, so the store is opened on
        // another thread with a time limit, and a hang becomes a failure.
        var opening = Task.Run(Open);
        if (!opening.Wait(TimeSpan.FromSeconds(10)))
        {
            // Opening the write end releases the blocked reader, so the stuck thread does not
            // outlive the failed test.
            using var writer = new FileStream(SettingsPath, FileMode.Open, FileAccess.Write);
            Assert.Fail("opening the settings with a FIFO in their place hung");
        }

        Assert.Equal(SettingsValues.Defaults, opening.Result.Values);
        Assert.Equal([AsideName], folder.Names());
        // The FIFO itself was renamed, not replaced by a regular file.
        Assert.Equal("a FIFO", SpecialFile.Kind(folder.File(AsideName)));
        Assert.Contains("it is a FIFO, not a regular file", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_folder_in_its_place_gives_the_defaults_and_is_never_written_over()
    {
        Directory.CreateDirectory(SettingsPath);
        File.WriteAllText(Path.Combine(SettingsPath, "inside.txt"), "kept");

        var store = Open();
        store.Save(SettingsValues.Defaults with { Volume = 1 });
        store.Save(SettingsValues.Defaults with { Volume = 2 });

        // Neither save reached the disk, yet the store holds the latest values for the session.
        Assert.Equal(SettingsValues.Defaults with { Volume = 2 }, store.Values);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(SettingsPath, "inside.txt")));
        Assert.Equal([SettingsStore.FileName], folder.Names());
        // Said at start and once at the first refused save, not at every change.
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("is a folder", log.Errors[0]);
    }

    [Fact]
    public void A_failed_write_logs_once_keeps_the_old_file_and_the_settings_hold_for_the_session()
    {
        // Leaves a good file with volume 4 on disk, which the failed writes below must not harm.
        Open().Save(SettingsValues.Defaults with { Volume = 4 });
        var disk = new FailingDisk { FileFails = true };
        var store = new SettingsStore(folder.Path, log, new FixedClock(Moment), disk);

        store.Save(SettingsValues.Defaults with { Muted = true });
        store.Save(SettingsValues.Defaults with { Volume = 1 });

        // Each save replaces the whole set of values, so Muted from the first one is gone.
        Assert.Equal(SettingsValues.Defaults with { Volume = 1 }, store.Values);
        Assert.Contains(FailingDisk.Error, Assert.Single(log.Errors));
        // A failed write leaves no temporary file behind.
        Assert.Equal([SettingsStore.FileName], folder.Names());
        Assert.Equal(4, Open().Values.Volume);

        // The same store must write again once the disk recovers; an earlier failure does not
        // switch saving off.
        disk.FileFails = false;
        store.Save(SettingsValues.Defaults with { Volume = 3 });
        Assert.Equal(3, Open().Values.Volume);
    }
}
