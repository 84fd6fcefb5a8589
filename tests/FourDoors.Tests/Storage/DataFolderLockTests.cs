/*
 * Checks the three answers of taking the data folder's lock: null when another holder has it, a
 * lock without a problem, and a lock that carries a problem to log.
 */
using FourDoors.Storage;
using Xunit;

namespace FourDoors.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        var first = DataFolderLock.Take(folder.Path);
        Assert.NotNull(first);
        Assert.Null(first.Problem);

        // The refusal holds even within one process, so a second take here stands in for a second
        // game.
        Assert.Null(DataFolderLock.Take(folder.Path));

        first.Dispose();
        using var next = DataFolderLock.Take(folder.Path);
        Assert.NotNull(next);
        Assert.Null(next.Problem);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_a_problem_to_log_not_a_refusal()
    {
        // The parent folder does not exist, so the lock file cannot be created.
        var missing = Path.Combine(folder.Path, "never-made");

        using var held = DataFolderLock.Take(missing);

        Assert.NotNull(held);
        Assert.Contains(Path.Combine(missing, DataFolderLock.FileName), held.Problem);
    }
}
