using System.Collections.Concurrent;
using System.Xml;
using FourDoors.Runtime.Files;
using SkiaSharp;
using Svg.Skia;

namespace FourDoors.Runtime.Art;

/// <summary>The game's SVG pictures: each file parsed once into a picture, and rasterised to bitmaps
/// of any pixel size. Safe to use from several threads, so a scene's pictures can be rasterised in
/// parallel.</summary>
public sealed class SvgArt(string artDir, BundledFonts fonts)
{
    private readonly ConcurrentDictionary<string, Lazy<SKPicture>> pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> stale = new(StringComparer.Ordinal);

    public string ArtDir { get; } = Path.GetFullPath(artDir);

    private const float CheckPixels = 64;

    /// <summary>The parsed picture of an art file named relative to the art folder.</summary>
    public SKPicture Picture(string art) =>
        pictures.GetOrAdd(art, a => new Lazy<SKPicture>(() => Parse(a))).Value;

    /// <summary>True while <paramref name="art"/> is drawn from its last good file, its present
    /// file being one that cannot be drawn (see <see cref="Renew"/>).</summary>
    public bool IsOlderThanFile(string art) => stale.ContainsKey(art);

    /// <summary>Parses a picture and says why it cannot be used, or null when it is fine: a line
    /// "art/FILE: problem", with the line of the file where the XML itself is broken.</summary>
    public string? Check(string art)
    {
        var problem = Problem(art, () => Picture(art));
        if (problem is not null)
        {
            pictures.TryRemove(art, out _);
        }

        return problem;
    }

    /// <summary>Parses the changed file of <paramref name="art"/> afresh: a picture that can be drawn
    /// takes the old one's place; one that cannot leaves the old one in use, and says why as
    /// <see cref="Check"/> does.</summary>
    public string? Renew(string art)
    {
        var fresh = new Lazy<SKPicture>(() => Parse(art));
        var problem = Problem(art, () => fresh.Value);
        if (problem is null)
        {
            pictures[art] = fresh;
            stale.TryRemove(art, out _);
        }
        else
        {
            stale[art] = true;
        }

        return problem;
    }

    private static string? Problem(string art, Func<SKPicture> parse)
    {
        try
        {
            var picture = parse();
            return picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0 ? $"art/{art}: has no size (give it a viewBox)"
                : DrawsNothing(picture) ? $"art/{art}: draws nothing (an object meant to be invisible has no art)" : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return e switch
            {
                XmlException { LineNumber: > 0 } xml => $"art/{art}:{xml.LineNumber}: is not well-formed XML: {xml.Message}",
                FileNotFoundException or InvalidDataException or XmlException => $"art/{art}: {e.Message}",
                // The SVG reader itself failed on it (a missing attribute it needs, say): say so, not its internals.
                _ => $"art/{art}: cannot be drawn: the SVG reader failed on it ({e.GetType().Name}: {e.Message})",
            };
        }
    }

    /// <summary>True when not one pixel of the picture, drawn at up to 64 pixels a side (enough for a hairline to leave some coverage), is seen:
    /// such art would leave a view blank.</summary>
    private static bool DrawsNothing(SKPicture picture)
    {
        var cull = picture.CullRect;
        var scale = Math.Min(1f, CheckPixels / Math.Max(cull.Width, cull.Height));
        var width = Math.Max(1, (int)Math.Ceiling(cull.Width * scale));
        var height = Math.Max(1, (int)Math.Ceiling(cull.Height * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }

        var pixels = bitmap.GetPixelSpan();
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Draws the picture stretched to <paramref name="width"/> x <paramref name="height"/>
    /// pixels, in premultiplied RGBA: the rasteriser's own format (nothing to convert) and what the
    /// window's textures take.</summary>
    public SKBitmap Rasterize(string art, int width, int height)
    {
        var picture = Picture(art);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    private SKPicture Parse(string art)
    {
        var path = Path.GetFullPath(Path.Combine(ArtDir, art));
        if (!path.StartsWith(ArtDir + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
        {
            throw new FileNotFoundException($"art '{art}' does not exist", art);
        }

        // Opening a FIFO would wait for a writer: the picture is refused unopened.
        if (SpecialFile.Refusal(path) is { } refusal)
        {
            throw new InvalidDataException($"art '{art}' {refusal}");
        }

        var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [fonts];
        return svg.Load(path) ?? throw new InvalidDataException($"art '{art}' is not a picture SVG can draw");
    }
}
