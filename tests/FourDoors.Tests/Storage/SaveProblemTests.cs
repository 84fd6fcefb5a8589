using FourDoors.Storage;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Storage;

/// <summary>The store's own word on whether saves reach the disk, which the window shows the player.</summary>
public sealed class SaveProblemTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_failed_flush_is_the_problem_until_a_flush_succeeds()
    {
        var save = folder.File(ProgressStore.FileName);
        Directory.CreateDirectory(save); // nothing can be renamed over a folder
        var store = new ProgressStore(folder.Path, log);
        Assert.Null(store.SaveProblem);

        store.Write("CupToruSave", 1);
        store.Flush();
        Assert.Contains(save, store.SaveProblem);
        Assert.Contains(log.Errors, e => e.StartsWith("Progress not saved") && e.Contains(save));

        Directory.Delete(save);
        store.Flush();
        Assert.Null(store.SaveProblem);
        Assert.Contains("\"CupToruSave\"", File.ReadAllText(save));
    }
}
