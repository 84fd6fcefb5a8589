namespace FourDoors.Launch;

/// <summary>A data folder of its own for a script run without --data-dir, removed afterwards: a
/// script that quits or starts a new game must never touch the player's saved game.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("fourdoors-script-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is the system's to clear.
        }
    }
}
