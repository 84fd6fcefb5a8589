namespace FourDoors.Storage;

/// <summary>Replaces a file so that, whatever moment the process or the machine stops, the file holds
/// either all of the old bytes or all of the new ones.</summary>
internal static class AtomicFile
{
    private const string TempMarker = ".tmp-";

    /// <summary>Writes <paramref name="contents"/> to a temporary file, flushes it to disk and renames
    /// it over <paramref name="path"/>, then flushes the folder. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the file was not replaced (the old one is then
    /// untouched and no temporary file is left). Returns null once the new file is durable; otherwise
    /// why the folder could not be flushed: the file is replaced and reads back, but a power cut
    /// before the system writes the folder out may still bring back the old one.</summary>
    public static string? Replace(string path, byte[] contents, ISaveDisk disk)
    {
        var temp = TempPath(path);
        try
        {
            using (var stream = disk.CreateNew(temp))
            {
                disk.Write(stream, contents);
                // An unsynced file renamed over the save could leave neither save after a power cut.
                disk.FlushFile(stream);
            }

            disk.Rename(temp, path);
        }
        catch
        {
            TryDelete(temp, disk);
            throw;
        }

        try
        {
            disk.FlushFolder(Path.GetDirectoryName(path)!);
            return null;
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    /// <summary>Creates <paramref name="path"/> holding all of <paramref name="contents"/>, through a
    /// temporary file as <see cref="Replace"/> does, but never over a file already there (an
    /// <see cref="IOException"/> then, and the file there is untouched). A stop in the middle leaves
    /// no file at <paramref name="path"/>, only a temporary one that the next start removes.</summary>
    public static void Create(string path, byte[] contents)
    {
        var disk = SystemDisk.System;
        var temp = TempPath(path);
        try
        {
            using (var stream = disk.CreateNew(temp))
            {
                disk.Write(stream, contents);
                disk.FlushFile(stream);
            }

            File.Move(temp, path, overwrite: false);
        }
        catch
        {
            TryDelete(temp, disk);
            throw;
        }

        try
        {
            disk.FlushFolder(Path.GetDirectoryName(path)!);
        }
        catch (IOException)
        {
            // The file is in place and whole; at worst a power cut now takes it away again, and then
            // there is no file rather than half of one.
        }
    }

    /// <summary>Deletes the half-written files a stop in the middle of <see cref="Replace"/> left behind.
    /// They are never read, so one that cannot be deleted now is simply tried again next time.</summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + TempMarker + "*"))
        {
            TryDelete(leftover, SystemDisk.System);
        }
    }

    private static string TempPath(string path) => path + TempMarker + Guid.NewGuid().ToString("N");

    private static void TryDelete(string path, ISaveDisk disk)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to remove.
        }
    }
}
