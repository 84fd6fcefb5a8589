namespace FourDoors.Storage;

/// <summary>Keeps a second copy of the game off a data folder that one is already playing on: two
/// copies would each save over the other's progress. The lock is the operating system's (on Unix an
/// flock on <see cref="FileName"/>, which .NET takes for a file opened with <see cref="FileShare.None"/>),
/// so it goes with the process that held it, however that process ended: a crash or a kill never
/// leaves the folder locked. The file itself stays; it holds nothing.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "fourdoors.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held, string? problem)
    {
        this.held = held;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked though no other copy holds it (a folder that
    /// cannot be written, most likely, where no copy can save either), or null.</summary>
    public string? Problem { get; }

    /// <summary>Locks <paramref name="folder"/> for this process; null when another copy of the game
    /// holds it now.</summary>
    public static DataFolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, $"cannot lock the data folder with {path}: {e.Message}");
        }
    }

    public void Dispose() => held?.Dispose();

    /// <summary>The lock is taken: on Unix the flock's EWOULDBLOCK (11 on Linux, 35 on macOS), which
    /// .NET gives as the exception's code; on Windows a sharing or lock violation.</summary>
    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
            : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
