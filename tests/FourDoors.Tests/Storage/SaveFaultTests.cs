using System.Text.Json;
using FourDoors.Storage;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Storage;

/// <summary>A save that meets a fault at any one of its steps: the save file afterwards holds the
/// old game or the new one, whole; an error is logged and shown to the player; the game plays on,
/// and the next save that works saves everything.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<SaveStep, string> Errors()
    {
        var data = new TheoryData<SaveStep, string>();
        foreach (var step in Enum.GetValues<SaveStep>())
        {
            data.Add(step, FaultyDisk.IoError);
        }

        data.Add(SaveStep.Write, FaultyDisk.DiskFull);
        data.Add(SaveStep.Create, FaultyDisk.DiskFull);
        data.Add(SaveStep.FlushFile, FaultyDisk.DiskFull);
        return data;
    }

    public static TheoryData<SaveStep> Steps() => [.. Enum.GetValues<SaveStep>()];

    [Theory]
    [MemberData(nameof(Errors))]
    public void An_error_at_any_step_leaves_a_whole_save_is_logged_and_shown_and_the_next_save_has_it_all(SaveStep at, string error)
    {
        var old = SaveOld();
        var disk = new FaultyDisk(at, FaultyDisk.Fault.Error, error);
        var store = new ProgressStore(folder.Path, log, TimeProvider.System, disk);
        store.Write("CupToruSave", 4);
        store.Write("SenToruSave", 1);

        var saved = store.Flush();

        var onDisk = SavedOnDisk();
        var renamed = at == SaveStep.FlushFolder; // the file is replaced; only the folder flush failed
        Assert.Equal(renamed, saved);
        Assert.Equal(renamed ? New : old, onDisk);
        Assert.Equal([ProgressStore.FileName], folder.Names());
        var logged = Assert.Single(log.Errors);
        Assert.Contains(error, logged);
        if (renamed)
        {
            Assert.StartsWith("Progress saved to ", logged);
        }
        else
        {
            Assert.StartsWith("Progress not saved: ", logged);
            Assert.Contains(error, store.SaveProblem);
        }

        // The game goes on; a save once the disk is well again writes every value held in memory.
        var healed = new ProgressStore(folder.Path, new RecordingLog());
        Assert.Equal(onDisk["CupToruSave"], healed.Read("CupToruSave"));
        var same = new ProgressStore(folder.Path, log, TimeProvider.System, SystemDisk.System);
        same.Write("CupToruSave", 4);
        same.Write("SenToruSave", 1);
        same.Flush();
        Assert.Equal(New, SavedOnDisk());
        Assert.Null(same.SaveProblem);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_stop_before_any_step_leaves_the_old_save_or_the_new_one_whole_and_the_next_start_cleans_up(SaveStep at)
    {
        var old = SaveOld();
        var disk = new FaultyDisk(at, FaultyDisk.Fault.Crash);
        var store = new ProgressStore(folder.Path, log, TimeProvider.System, disk);
        store.Write("CupToruSave", 4);
        store.Write("SenToruSave", 1);

        Assert.Throws<FaultyDisk.ProcessStopped>(() => store.Flush());

        var restarted = new RecordingLog();
        var next = new ProgressStore(folder.Path, restarted);
        var expected = at == SaveStep.FlushFolder ? New : old;
        Assert.Equal(expected, SavedOnDisk());
        Assert.Equal(expected["CupToruSave"], next.Read("CupToruSave"));
        Assert.Empty(restarted.Errors);
        Assert.Equal([ProgressStore.FileName], folder.Names()); // the half-written file is gone
    }

    private static Dictionary<string, int> New => new() { ["CupToruSave"] = 4, ["SenToruSave"] = 1 };

    private Dictionary<string, int> SaveOld()
    {
        var first = new ProgressStore(folder.Path, new RecordingLog());
        first.Write("CupToruSave", 1);
        first.Flush();
        return SavedOnDisk();
    }

    private Dictionary<string, int> SavedOnDisk() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(folder.File(ProgressStore.FileName)))!;
}
