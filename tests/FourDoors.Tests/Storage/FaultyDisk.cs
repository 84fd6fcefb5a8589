using FourDoors.Storage;

namespace FourDoors.Tests.Storage;

/// <summary>The real disk with one fault put in at one step of a save: an I/O error there (the
/// step is not done), or the process stopping there (that step and every one after it are never
/// done, as if the power went).</summary>
internal sealed class FaultyDisk(SaveStep at, FaultyDisk.Fault fault, string error = FaultyDisk.IoError) : ISaveDisk
{
    public const string IoError = "Input/output error";
    public const string DiskFull = "No space left on device";

    public enum Fault { Error, Crash }

    private bool dead;

    public bool Crashed => dead;

    public FileStream CreateNew(string path) => Do(SaveStep.Create, () => SystemDisk.System.CreateNew(path));

    public void Write(FileStream file, byte[] contents) => Do(SaveStep.Write, () => SystemDisk.System.Write(file, contents));

    public void FlushFile(FileStream file) => Do(SaveStep.FlushFile, () => SystemDisk.System.FlushFile(file));

    public void Rename(string from, string to) => Do(SaveStep.Rename, () => SystemDisk.System.Rename(from, to));

    public void FlushFolder(string folder) => Do(SaveStep.FlushFolder, () => SystemDisk.System.FlushFolder(folder));

    public void Delete(string path)
    {
        if (dead)
        {
            throw new ProcessStopped();
        }

        SystemDisk.System.Delete(path);
    }

    private void Do(SaveStep step, Action action) => Do(step, () =>
    {
        action();
        return 0;
    });

    private T Do<T>(SaveStep step, Func<T> action)
    {
        if (dead || (step == at && fault == Fault.Crash))
        {
            dead = true;
            throw new ProcessStopped();
        }

        if (step == at)
        {
            throw new IOException(error);
        }

        return action();
    }

    /// <summary>Not an I/O error: nothing in the game catches it, as nothing runs after a crash.</summary>
    public sealed class ProcessStopped : Exception;
}
