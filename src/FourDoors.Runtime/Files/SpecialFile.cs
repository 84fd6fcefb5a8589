using System.Runtime.InteropServices;

namespace FourDoors.Runtime.Files;

/// <summary>Tells a path (a save, the log, a scene file, a picture) that names something other than a
/// file of bytes (a FIFO, a socket, a device) without opening it: opening a FIFO waits for a writer,
/// a device may never end. The file system does not say this through .NET's own file classes, so on
/// Unix it asks the runtime's portable <c>stat</c>, the one those classes are built on. Windows has
/// no such things among files.</summary>
public static partial class SpecialFile
{
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Folder = 0x4000;

    /// <summary>What <paramref name="path"/> (a link followed) is when it is neither a regular file
    /// nor a folder, in words for the log; null otherwise, and null for a path that cannot be looked
    /// at, whose opening then says why.</summary>
    public static string? Kind(string path)
    {
        if (OperatingSystem.IsWindows() || Stat(path, out var status) != 0)
        {
            return null;
        }

        return (status.Mode & TypeMask) switch
        {
            Regular or Folder => null,
            0x1000 => "a FIFO",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            var other => $"a file of type 0x{other:X4}",
        };
    }

    /// <summary>Why <paramref name="path"/> is refused unopened ("is a FIFO, not a regular file"), or
    /// null when it may be opened.</summary>
    public static string? Refusal(string path) => Kind(path) is { } kind ? $"is {kind}, not a regular file" : null;

    /// <summary>The runtime's file status: a flags word, then the mode; the size leaves room for
    /// the fields after it.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(4)]
        public int Mode;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);
}
