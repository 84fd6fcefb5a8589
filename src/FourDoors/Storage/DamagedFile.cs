namespace FourDoors.Storage;

/// <summary>Moves a save file the game cannot read out of the way, untouched, under a name that tells
/// when it was found (<c>progress.json.damaged-20261223T081500Z</c>), so a person can still recover it.</summary>
internal static class DamagedFile
{
    /// <summary>Names tried per second before giving up; more damaged saves than this in one second
    /// means something else is wrong.</summary>
    internal const int NamesPerStamp = 10;

    /// <summary>Renames <paramref name="path"/> to a free name and returns that name. Never replaces
    /// an existing file.</summary>
    public static string SetAside(string path, DateTimeOffset now)
    {
        var stem = $"{path}.damaged-{now.UtcDateTime:yyyyMMdd'T'HHmmss'Z'}";
        for (var attempt = 1; attempt <= NamesPerStamp; attempt++)
        {
            var candidate = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (Path.Exists(candidate))
            {
                continue;
            }

            try
            {
                File.Move(path, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (Path.Exists(candidate) && File.Exists(path))
            {
                // Taken in the meantime; try the next name.
            }
        }

        throw new IOException($"no free name beside {path} ({stem} and {NamesPerStamp - 1} more are taken)");
    }
}
