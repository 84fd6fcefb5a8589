using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using FourDoors.Game.Platform;
using FourDoors.Runtime.Files;
using SkiaSharp;

namespace FourDoors.Art;

/// <summary>Rasterised pictures kept on disk, so a warm start never waits for SVG parsing. A file
/// holds the raster's own pixels (premultiplied RGBA, what the textures take) behind a short header,
/// deflated at the fastest level: cheap to write next to rasterising and to read straight into a
/// bitmap, and small, since most pictures are mostly transparent. A file's name is a hash of the
/// SVG's bytes, the bundled fonts and the pixel size: an edited picture or font simply misses and is
/// rasterised afresh. The cache is only ever a shortcut: a file that cannot be read or written is
/// skipped, never an error the player sees.</summary>
public sealed class DiskRasterCache
{
    public const string Extension = ".raster";

    /// <summary>The file's first bytes: what it is, and the layout of its pixels.</summary>
    private static readonly byte[] Magic = "FDRASTER1-RGBA-PM"u8.ToArray();

    private readonly string dir;
    private readonly string artDir;
    private readonly byte[] fontsDigest;
    private readonly IGameLog log;
    private readonly ConcurrentDictionary<string, byte[]?> svgDigests = new(StringComparer.Ordinal);
    private readonly ConcurrentBag<Task> writes = [];
    private int writeFailuresLogged;

    public DiskRasterCache(string dir, string artDir, string fontsDir, IGameLog log)
    {
        this.dir = dir;
        this.artDir = Path.GetFullPath(artDir);
        this.log = log;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var font in Directory.EnumerateFiles(fontsDir, "*.ttf").Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(font)));
            hash.AppendData(File.ReadAllBytes(font));
        }

        fontsDigest = hash.GetHashAndReset();
    }

    /// <summary>The cached raster of <paramref name="key"/>, or null when there is none (or it is damaged).</summary>
    public SKBitmap? TryLoad(RasterKey key)
    {
        var path = PathOf(key);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        SKBitmap? bitmap = null;
        try
        {
            using var file = File.OpenRead(path);
            var header = new byte[Magic.Length + 8];
            file.ReadExactly(header);
            if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic)
                || BitConverter.ToInt32(header, Magic.Length) != key.Width
                || BitConverter.ToInt32(header, Magic.Length + 4) != key.Height)
            {
                return null;
            }

            bitmap = new SKBitmap(new SKImageInfo(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var pixels = new ZLibStream(file, CompressionMode.Decompress);
            pixels.ReadExactly(bitmap.GetPixelSpan());
            var loaded = bitmap;
            bitmap = null;
            return loaded;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            bitmap?.Dispose();
        }
    }

    /// <summary>Forgets what the SVG of <paramref name="art"/> held, whose file changed: its rasters are
    /// then looked up under its new bytes.</summary>
    public void Forget(string art) => svgDigests.TryRemove(art, out _);

    /// <summary>Deflates the raster at once (fast; the bitmap may be disposed as soon as this
    /// returns) and writes it in the background.</summary>
    public void Save(RasterKey key, SKBitmap bitmap)
    {
        var path = PathOf(key);
        if (path is null || bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul || bitmap.RowBytes != bitmap.Width * 4)
        {
            return;
        }

        var data = new MemoryStream();
        data.Write(Magic);
        data.Write(BitConverter.GetBytes(bitmap.Width));
        data.Write(BitConverter.GetBytes(bitmap.Height));
        using (var pixels = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            pixels.Write(bitmap.GetPixelSpan());
        }

        writes.Add(Task.Run(() => Write(path, data)));
    }

    /// <summary>Keeps the cache from growing without end (every window size leaves its own rasters):
    /// when the folder holds more than <paramref name="maxBytes"/>, the least recently written files
    /// go until it holds half of that. Runs in the background; anything it cannot delete it leaves.</summary>
    public Task TrimInBackground(long maxBytes) => Task.Run(() =>
    {
        try
        {
            if (!Directory.Exists(dir))
            {
                return;
            }

            var files = new DirectoryInfo(dir).EnumerateFiles("*" + Extension).OrderBy(f => f.LastWriteTimeUtc).ToList();
            var total = files.Sum(f => f.Length);
            if (total <= maxBytes)
            {
                return;
            }

            foreach (var file in files)
            {
                if (total <= maxBytes / 2)
                {
                    break;
                }

                total -= file.Length;
                TryDelete(file.FullName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"picture cache not trimmed: {e.Message}");
        }
    });

    /// <summary>Waits (a little) for background writes, so rasters made just before quitting land.</summary>
    public void WaitForWrites(TimeSpan limit) => Task.WaitAll([.. writes], limit);

    private void Write(string path, MemoryStream data)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(dir);
            using (var file = File.Create(temp))
            {
                data.Position = 0;
                data.CopyTo(file);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (Interlocked.Exchange(ref writeFailuresLogged, 1) == 0)
            {
                log.Error($"picture cache not written ({e.Message}); pictures are rasterised at each start");
            }
        }
    }

    private string? PathOf(RasterKey key)
    {
        if (svgDigests.GetOrAdd(key.Art, DigestOf) is not { } svg)
        {
            return null;
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(svg);
        hash.AppendData(fontsDigest);
        hash.AppendData(Encoding.UTF8.GetBytes($"{key.Width}x{key.Height}"));
        return Path.Combine(dir, Convert.ToHexStringLower(hash.GetHashAndReset())[..32] + Extension);
    }

    private byte[]? DigestOf(string art)
    {
        var path = Path.Combine(artDir, art);
        // Not a picture's bytes (a FIFO would never give them): nothing to cache, and the picture says why.
        if (SpecialFile.Kind(path) is not null)
        {
            return null;
        }

        try
        {
            return SHA256.HashData(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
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
            // A stray temporary file is harmless; the next write of this picture replaces its target.
        }
    }
}
