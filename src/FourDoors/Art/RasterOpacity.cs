using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace FourDoors.Art;

/// <summary>Whether a raster has no transparent pixel at all: such a picture over the whole screen
/// hides everything drawn before it.</summary>
public static class RasterOpacity
{
    public static bool IsOpaque(SKBitmap bitmap)
    {
        if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || bitmap.RowBytes != bitmap.Width * 4)
        {
            return false;
        }

        // Alpha is the high byte of each little-endian 32-bit pixel in both layouts.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var alpha = new Vector<uint>(0xFF000000);
        var i = 0;
        for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(pixels.Slice(i, Vector<uint>.Count)) & alpha) != alpha)
            {
                return false;
            }
        }

        for (; i < pixels.Length; i++)
        {
            if ((pixels[i] & 0xFF000000) != 0xFF000000)
            {
                return false;
            }
        }

        return true;
    }
}
