using SkiaSharp;

namespace FourDoors.Art;

/// <summary>A picture rasterised at one pixel size, and whether it has no transparent pixel (worked
/// out once, where it was made: on a worker thread, unless a frame needed it first).</summary>
public sealed record Raster(SKBitmap Bitmap, bool Opaque) : IDisposable
{
    public static Raster Of(SKBitmap bitmap) => new(bitmap, RasterOpacity.IsOpaque(bitmap));

    public void Dispose() => Bitmap.Dispose();
}
