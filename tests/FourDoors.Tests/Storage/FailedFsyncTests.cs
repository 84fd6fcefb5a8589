/*
 * Puts an I/O error into one of the two flushes of a save and checks the file, the folder and the
 * log afterwards. Each test holds one FailingDisk, whose switches can be turned while the store is
 * open; the other steps run on the real disk. SavedOnDisk parses the file itself, so the checks do
 * not rely on the store's own reading.
 */
using System.Text.Json;
using FourDoors.Storage;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Storage;

/// <summary>A save whose flush to disk fails: before the rename nothing may change on disk, after it
/// the save is there and must not be reported as lost.</summary>
public sealed class FailedFsyncTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    private readonly FailingDisk disk = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(ProgressStore.FileName);

    private ProgressStore Open() => new(folder.Path, log, TimeProvider.System, disk);

    private Dictionary<string, int> SavedOnDisk() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(SavePath))!;

    [Fact]
    public void A_failed_file_sync_leaves_the_old_save_and_no_temporary_file_and_the_next_flush_saves()
    {
        var store = Open();
        store.Write("CupToruSave", 1);
        store.Flush();
        var before = File.ReadAllBytes(SavePath);
        // Counted after the good save, so an equal count later shows that the failed one stopped
        // before the folder flush.
        var folderFlushes = disk.FolderFlushes;

        disk.FileFails = true;
        store.Write("CupToruSave", 4);
        store.Flush();

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal([ProgressStore.FileName], folder.Names());
        Assert.Equal(folderFlushes, disk.FolderFlushes);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Progress not saved: ", error);
        Assert.Contains(FailingDisk.Error, error);

        disk.FileFails = false;
        // Nothing is written again before this flush: the 4 was kept as unsaved when the first try
        // failed.
        store.Flush();

        Assert.Equal(4, SavedOnDisk()["CupToruSave"]);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_failed_folder_sync_after_the_rename_is_logged_as_saved_but_not_yet_safe()
    {
        var store = Open();
        store.Write("CupToruSave", 1);
        // The folder is flushed after the rename, so by the time this fails the new file already
        // stands under its final name.
        disk.FolderFails = true;

        store.Flush();

        Assert.Equal(new Dictionary<string, int> { ["CupToruSave"] = 1 }, SavedOnDisk());
        Assert.Equal([ProgressStore.FileName], folder.Names());
        var error = Assert.Single(log.Errors);
        Assert.StartsWith($"Progress saved to {SavePath}, but not yet safe from a power cut: ", error);
        Assert.Contains(FailingDisk.Error, error);
        // The two failures need different words: a player told that progress was not saved would
        // take this save for lost.
        Assert.DoesNotContain("not saved", error);
    }
}
