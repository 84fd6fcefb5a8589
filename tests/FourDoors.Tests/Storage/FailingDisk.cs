using FourDoors.Storage;

namespace FourDoors.Tests.Storage;

/// <summary>The real flushes to disk, with an I/O error put in either of them on demand; counts
/// the folder flushes it was asked for.</summary>
internal sealed class FailingDisk : ISaveDisk
{
    public const string Error = "Input/output error";

    public bool FileFails { get; set; }

    public bool FolderFails { get; set; }

    public int FolderFlushes { get; private set; }

    public FileStream CreateNew(string path) => SystemDisk.System.CreateNew(path);

    public void Write(FileStream file, byte[] contents) => SystemDisk.System.Write(file, contents);

    public void Rename(string from, string to) => SystemDisk.System.Rename(from, to);

    public void Delete(string path) => SystemDisk.System.Delete(path);

    public void FlushFile(FileStream file)
    {
        if (FileFails)
        {
            throw new IOException(Error);
        }

        SystemDisk.System.FlushFile(file);
    }

    public void FlushFolder(string folder)
    {
        FolderFlushes++;
        if (FolderFails)
        {
            throw new IOException($"fsync of folder {folder} failed: {Error}");
        }

        SystemDisk.System.FlushFolder(folder);
    }
}
