using System.Runtime.InteropServices;

namespace FourDoors.Storage;

/// <summary>Makes a rename inside a folder survive a power cut: on Unix the folder's own entry list
/// must be flushed too. Windows commits the rename with the file system's journal, so nothing is done
/// there.</summary>
internal static partial class DirectorySync
{
    private const int ORdOnly = 0;
    private const int EInval = 22;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var fd = Open(folder, ORdOnly | ODirectory());
        if (fd < 0)
        {
            throw Failure("open", folder);
        }

        try
        {
            // Some file systems cannot sync a folder and answer EINVAL; the rename is then as
            // durable as that file system makes it.
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() != EInval)
            {
                throw Failure("fsync", folder);
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    // O_DIRECTORY is not the same number everywhere.
    private static int ODirectory() =>
        OperatingSystem.IsMacOS() ? 0x100000
        : !OperatingSystem.IsLinux() ? 0
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x4000
        : 0x10000;

    private static IOException Failure(string call, string folder)
    {
        var errno = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of folder {folder} failed: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
