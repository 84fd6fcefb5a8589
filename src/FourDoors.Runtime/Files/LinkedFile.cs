using System.Runtime.InteropServices;

namespace FourDoors.Runtime.Files;

/// <summary>Tells a path that is a link: a symbolic link, or a name of a file that has other names
/// too (a hard link), which may lie outside the game's folder. Writing through either writes that
/// other file.</summary>
public static partial class LinkedFile
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const uint WantTypeAndLinks = 0x1 | 0x4;
    private const int TypeMask = 0xF000;
    private const int Folder = 0x4000;

    /// <summary>What link <paramref name="path"/> is, in words for the log ("a link to /x", "one of 2
    /// names of one file (a hard link)"); null when it is none, or there is nothing there. Hard links
    /// are told on Linux only.</summary>
    public static string? Describe(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target)
        {
            return $"a link to {target}";
        }

        // A folder's own entries name it too ("." and each subfolder's ".."): only a file's names count.
        return OperatingSystem.IsLinux() && Statx(CurrentFolder, path, DoNotFollow, WantTypeAndLinks, out var status) == 0
            && (status.Mode & TypeMask) != Folder && status.Links > 1
            ? $"one of {status.Links} names of one file (a hard link)"
            : null;
    }

    /// <summary>Linux's extended file status, the same on every architecture: two words, the
    /// attributes, the number of names, owner and group, then the mode.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct ExtendedStatus
    {
        [FieldOffset(16)]
        public uint Links;

        [FieldOffset(28)]
        public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, out ExtendedStatus status);
}
