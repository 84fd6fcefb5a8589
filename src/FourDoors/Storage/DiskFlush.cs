namespace FourDoors.Storage;

/// <summary>The real flushes: the operating system's fsync of the file and of its folder.</summary>
internal sealed class DiskFlush : IDiskFlush
{
    public static readonly DiskFlush System = new();

    private DiskFlush()
    {
    }

    public void FlushFile(FileStream file) => file.Flush(flushToDisk: true);

    public void FlushFolder(string folder) => DirectorySync.Flush(folder);
}
