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
    public static string SetAside(string path, DateTimeOffset now) =>
        AtFreeName(path, now, candidate => File.Move(path, candidate, overwrite: false), () => File.Exists(path));

    /// <summary>Keeps <paramref name="bytes"/>, what <paramref name="path"/> held when it was read, under
    /// a free name of the same kind and returns that name, leaving <paramref name="path"/> itself in
    /// place: for a save the game reads but cannot take whole, whose next save would lose the rest.</summary>
    public static string KeepCopy(string path, byte[] bytes, DateTimeOffset now) =>
        AtFreeName(path, now, candidate => AtomicFile.Create(candidate, bytes), () => true);

    /// <summary>Puts the file at the first free name for <paramref name="now"/>; a name taken in the
    /// meantime (<paramref name="put"/> failing with the name there, while <paramref name="stillToPut"/>)
    /// moves on to the next.</summary>
    private static string AtFreeName(string path, DateTimeOffset now, Action<string> put, Func<bool> stillToPut)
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
                put(candidate);
                return candidate;
            }
            catch (IOException) when (Path.Exists(candidate) && stillToPut())
            {
                // Taken in the meantime; try the next name.
            }
        }

        throw new IOException($"no free name beside {path} ({stem} and {NamesPerStamp - 1} more are taken)");
    }
}
