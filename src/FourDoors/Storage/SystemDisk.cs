using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FourDoors.Storage;

/// <summary>The real flushes: the operating system's fsync of the file and of its folder.</summary>
internal sealed partial class DiskFlush : IDiskFlush
{
    public static readonly DiskFlush System = new();

    private DiskFlush()
    {
    }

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
