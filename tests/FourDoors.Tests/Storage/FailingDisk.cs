using FourDoors.Storage;

namespace FourDoors.Tests.Storage;

/// <summary>The real flushes to disk, with an I/O error put in either of them on demand; counts
/// the folder flushes it was asked for.</summary>
internal sealed class FailingDisk : IDiskFlush
{
    public const string Error = "Input/output error";

    public bool FileFails { get; set; }

    public bool FolderFails { get; set; }

    public int FolderFlushes { get; private set; }

    public void FlushFile(FileStream file)
    {
        if (FileFails)
        {
            throw new IOException(Error);
        }

        DiskFlush.System.FlushFile(file);
    }

    public void FlushFolder(string folder)
    {
        FolderFlushes++;
        if (FolderFails)
        {
            throw new IOException($"fsync of folder {folder} failed: {Error}");
        }

        DiskFlush.System.FlushFolder(folder);
    }
}
