using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FourDoors.Storage;

/// <summary>The real calls: the operating system's files, renames and fsyncs.</summary>
internal sealed partial class SystemDisk : ISaveDisk
{
    public static readonly SystemDisk System = new();

    private SystemDisk()
    {
    }

    public FileStream CreateNew(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    public void Write(FileStream file, byte[] contents) => file.Write(contents);

    public void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void FlushFile(FileStream file)
    {
        file.Flush(flushToDisk: false);
        if (OperatingSystem.IsWindows())
        {
            file.Flush(flushToDisk: true);
            return;
        }

        // FileStream.Flush(true) lets a failed fsync pass unreported on Linux (an injected EIO went
        // by), so the runtime's fsync is called directly here and its answer checked.
        if (FSync(file.SafeFileHandle) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException($"fsync of {file.Name} failed: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
    }

    public void FlushFolder(string folder) => DirectorySync.Flush(folder);

    /// <summary>The fsync FileStream itself uses (a full flush of the drive's cache on macOS).</summary>
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static partial int FSync(SafeFileHandle file);
}
