using FourDoors.Runtime.Art;
using SkiaSharp;

namespace FourDoors.Art;

/// <summary>Gives the raster of a picture at a pixel size: from the disk cache when it has it, else
/// rasterised from the SVG (and put in the cache). Safe to call from several threads.</summary>
public sealed class PictureSource(SvgArt art, DiskRasterCache? disk)
{
    public SKBitmap Get(RasterKey key)
    {
        if (disk?.TryLoad(key) is { } cached)
        {
            return cached;
        }

        var bitmap = art.Rasterize(key.Art, key.Width, key.Height);
        // The cache is keyed by the file: a picture kept from before a broken edit is not that file's.
        if (!art.IsOlderThanFile(key.Art))
        {
            disk?.Save(key, bitmap);
        }

        return bitmap;
    }
}
