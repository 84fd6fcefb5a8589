using FourDoors.Art;
using FourDoors.Game.Platform;
using Raylib_cs;
using SkiaSharp;

namespace FourDoors.Window;

/// <summary>The window's textures, one per picture and pixel size, made for what is on screen and
/// what is one step away, and kept within a budget.
///
/// How it decides: each picture of the scene has a distance from the screen (see
/// <see cref="ScenePictures.Distances"/>): 0 for what is drawn now; 1 for what one tap can bring,
/// read from the code of the reachable buttons' handlers (<see cref="Runtime.Scenes.Scene.ObjectsTapsCanTouch"/>),
/// the surest taps first and only as far as a few screens' worth of pixels go; 2 and more for the
/// rest, more the deeper it lies. Pictures at distance 0 and 1 are rasterised ahead on worker
/// threads, nearest first, and uploaded a few milliseconds' worth a frame, nearest first; the others
/// are made only when they come near, or drawn (from the disk cache, when warm). A frame waits only
/// for a picture it draws. Textures stay across scene changes while they fit in the budget (a number
/// of screens' worth of pixels); over it, the ones farthest from the screen, then least recently
/// drawn, go first, and nothing near is ever dropped. Uploads happen on the main thread only, where the
/// graphics context lives.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Pictures up to this distance are made ahead; farther ones wait until they come near.</summary>
    public const int NearDistance = 1;

    private readonly PictureSource source;
    private readonly IGameLog log;
    private readonly RasterWorkers workers;
    private readonly Dictionary<RasterKey, Entry> textures = [];
    private readonly HashSet<RasterKey> broken = [];
    private Dictionary<RasterKey, int> distances = [];
    private long frame;
    private long bytes;

    public TextureCache(PictureSource source, IGameLog log, int threads)
    {
        this.source = source;
        this.log = log;
        workers = new RasterWorkers(key => Raster.Of(source.Get(key)), threads);
    }

    /// <summary>The most texture memory kept when some of it is not near the screen.</summary>
    public long BudgetBytes { get; set; } = long.MaxValue;

    /// <summary>Texture memory held now.</summary>
    public long Bytes => bytes;

    public int Count => textures.Count;

    /// <summary>True while pictures near the screen are still being made or wait to be uploaded.</summary>
    public bool HasPending => workers.HasPending;

    /// <summary>Takes the scene's pictures and their distances: the near ones not uploaded are queued
    /// for the workers, nearest first, replacing what was queued before.</summary>
    public void Plan(IReadOnlyDictionary<RasterKey, int> plan)
    {
        distances = new Dictionary<RasterKey, int>(plan);
        workers.Want(plan
            .Where(p => p.Value <= NearDistance && !textures.ContainsKey(p.Key) && !broken.Contains(p.Key))
            .OrderBy(p => p.Value)
            .Select(p => (p.Key, p.Value)));
    }

    /// <summary>Uploads made rasters, nearest first, until <paramref name="budget"/> is spent (at
    /// least one, so the work always moves on), then keeps the textures within their budget.</summary>
    public void UploadReady(TimeSpan budget)
    {
        var started = DateTime.UtcNow;
        foreach (var key in workers.Ready())
        {
            _ = Make(key);
            if (DateTime.UtcNow - started > budget)
            {
                break;
            }
        }

        Evict();
    }

    /// <summary>Ends a frame: what is drawn from now on counts as drawn later than before.</summary>
    public void EndFrame() => frame++;

    /// <summary>True when the uploaded raster of <paramref name="key"/> has no transparent pixel
    /// (false while it is not uploaded).</summary>
    public bool IsOpaque(RasterKey key) => textures.TryGetValue(key, out var entry) && entry.Opaque;

    /// <summary>The texture of <paramref name="key"/> to draw this frame, rasterised now if no worker
    /// has made it yet; null when the picture cannot be drawn (logged once).</summary>
    public Texture2D? Get(RasterKey key)
    {
        var entry = Make(key);
        if (entry is null)
        {
            return null;
        }

        entry.LastDrawn = frame;
        return entry.Texture;
    }

    /// <summary>Drops every texture (the scale changed) and stops the workers' queue.</summary>
    public void Clear()
    {
        workers.Clear();
        foreach (var entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        textures.Clear();
        bytes = 0;
    }

    /// <summary>Drops the textures of pictures whose files changed, so they are drawn afresh, and the
    /// workers' queue, since a worker may hold the old picture; drawn pictures are made again on demand.</summary>
    public void Forget(IReadOnlySet<string> arts)
    {
        workers.Clear();
        foreach (var (key, entry) in textures.Where(p => arts.Contains(p.Key.Art)).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            bytes -= entry.Bytes;
            textures.Remove(key);
        }

        broken.RemoveWhere(k => arts.Contains(k.Art));
    }

    public void Dispose()
    {
        workers.Dispose();
        Clear();
    }

    private Entry? Make(RasterKey key)
    {
        if (textures.TryGetValue(key, out var entry))
        {
            return entry;
        }

        if (broken.Contains(key))
        {
            return null;
        }

        Raster raster;
        try
        {
            raster = workers.Take(key) ?? Raster.Of(source.Get(key));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            broken.Add(key);
            log.Error($"picture '{key.Art}' cannot be drawn: {e.Message}");
            return null;
        }

        using (raster)
        {
            entry = new Entry(Upload(raster.Bitmap), (long)raster.Bitmap.Width * raster.Bitmap.Height * 4, raster.Opaque);
        }

        textures[key] = entry;
        bytes += entry.Bytes;
        return entry;
    }

    private void Evict()
    {
        var held = textures.Select(p => new TextureBudget.Held(p.Key, p.Value.Bytes, p.Value.LastDrawn));
        foreach (var key in TextureBudget.Evictions(held, distances, bytes, BudgetBytes, frame))
        {
            Raylib.UnloadTexture(textures[key].Texture);
            bytes -= textures[key].Bytes;
            textures.Remove(key);
        }
    }

    private static unsafe Texture2D Upload(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul || bitmap.RowBytes != bitmap.Width * 4)
        {
            using var converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var from = bitmap.PeekPixels())
            using (var to = converted.PeekPixels())
            {
                from.ReadPixels(to);
            }

            return Upload(converted);
        }

        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private sealed class Entry(Texture2D texture, long bytes, bool opaque)
    {
        public Texture2D Texture { get; } = texture;

        public long Bytes { get; } = bytes;

        public bool Opaque { get; } = opaque;

        public long LastDrawn { get; set; } = -1;
    }
}
