using FourDoors.Art;
using FourDoors.Game.Platform;
using Raylib_cs;
using SkiaSharp;

namespace FourDoors.Window;

/// <summary>The window's textures, one per picture and pixel size, kept across scene changes and
/// dropped together when the scale changes. Pictures come rasterised from a <see cref="PictureSource"/>;
/// uploads happen on the main thread only, where the graphics context lives.</summary>
internal sealed class TextureCache(PictureSource source, IGameLog log) : IDisposable
{
    private readonly Dictionary<RasterKey, Texture2D> textures = [];
    private readonly HashSet<RasterKey> broken = [];
    private readonly HashSet<RasterKey> opaque = [];
    private readonly List<PrefetchBatch> batches = [];

    /// <summary>True while prefetched pictures still wait to be uploaded.</summary>
    public bool HasPending => batches.Any(b => !b.IsEmpty);

    /// <summary>Starts rasterising, on worker threads and in this order, the pictures that are
    /// neither uploaded nor already on their way.</summary>
    public void Prefetch(IEnumerable<RasterKey> keys)
    {
        batches.RemoveAll(b => b.IsEmpty);
        var missing = keys.Distinct()
            .Where(k => !textures.ContainsKey(k) && !broken.Contains(k) && !batches.Any(b => b.Holds(k)))
            .ToList();
        if (missing.Count > 0)
        {
            batches.Add(new PrefetchBatch(missing, source));
        }
    }

    /// <summary>Uploads prefetched rasters that are ready, until <paramref name="budget"/> is spent
    /// (at least one, so prefetching always moves on).</summary>
    public void UploadReady(TimeSpan budget)
    {
        var started = DateTime.UtcNow;
        foreach (var key in batches.SelectMany(b => b.Ready()).ToList())
        {
            _ = Get(key);
            if (DateTime.UtcNow - started > budget)
            {
                break;
            }
        }
    }

    /// <summary>True when the uploaded raster of <paramref name="key"/> has no transparent pixel
    /// (false while it is not uploaded).</summary>
    public bool IsOpaque(RasterKey key) => opaque.Contains(key);

    /// <summary>The texture of <paramref name="key"/>, rasterised now if no worker has made it yet;
    /// null when the picture cannot be drawn (logged once).</summary>
    public Texture2D? Get(RasterKey key)
    {
        if (textures.TryGetValue(key, out var texture))
        {
            return texture;
        }

        if (broken.Contains(key))
        {
            return null;
        }

        SKBitmap bitmap;
        try
        {
            bitmap = batches.Select(b => b.Take(key)).FirstOrDefault(b => b is not null) ?? source.Get(key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            broken.Add(key);
            log.Error($"picture '{key.Art}' cannot be drawn: {e.Message}");
            return null;
        }

        using (bitmap)
        {
            texture = Upload(bitmap);
            if (RasterOpacity.IsOpaque(bitmap))
            {
                opaque.Add(key);
            }
        }

        textures[key] = texture;
        return texture;
    }

    /// <summary>Drops every texture (the scale changed) and stops prefetching.</summary>
    public void Clear()
    {
        batches.ForEach(b => b.Cancel());
        batches.Clear();
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
        opaque.Clear();
    }

    public void Dispose() => Clear();

    private static unsafe Texture2D Upload(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Unpremul || bitmap.RowBytes != bitmap.Width * 4)
        {
            using var converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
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
}
