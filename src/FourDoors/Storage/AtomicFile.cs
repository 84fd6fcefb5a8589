namespace FourDoors.Storage;

/// <summary>Replaces a file so that, whatever moment the process or the machine stops, the file holds
/// either all of the old bytes or all of the new ones.</summary>
internal static class AtomicFile
{
    private const string TempMarker = ".tmp-";

    public static void Replace(string path, byte[] contents)
    {
        var temp = path + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        DirectorySync.Flush(Path.GetDirectoryName(path)!);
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
            TryDelete(leftover);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to remove.
        }
    }
}
