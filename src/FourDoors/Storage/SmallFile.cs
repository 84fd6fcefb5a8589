using FourDoors.Runtime.Files;

namespace FourDoors.Storage;

/// <summary>Reads one of the game's own small files (the save, the settings) whole, without ever
/// waiting on something that is not a regular file.</summary>
internal static class SmallFile
{
    /// <summary>The bytes of the file at <paramref name="path"/>. Throws <see cref="InvalidDataException"/>
    /// for a FIFO, socket or device, or a file bigger than <paramref name="maxBytes"/>; <see cref="IOException"/>
    /// when it cannot be read (<see cref="FileNotFoundException"/> when there is none).</summary>
    public static byte[] Read(string path, int maxBytes)
    {
        // Opening a FIFO waits for a writer, and a device can be endless: look before opening.
        if (SpecialFile.Kind(path) is { } kind)
        {
            throw new InvalidDataException($"it is {kind}, not a regular file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"larger than {maxBytes} bytes");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
