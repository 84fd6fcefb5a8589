using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace FourDoors.Runtime.Art;

/// <summary>The typefaces the pictures' text is drawn in, loaded once from the content's fonts
/// folder, so text looks the same on every machine and a picture never waits on a font lookup.</summary>
public sealed class BundledFonts : ITypefaceProvider, IDisposable
{
    private readonly SKTypeface regular;
    private readonly SKTypeface bold;

    public BundledFonts(string fontsDir)
    {
        regular = Load(Path.Combine(fontsDir, "DejaVuSans.ttf"));
        bold = Load(Path.Combine(fontsDir, "DejaVuSans-Bold.ttf"));
    }

    public SKTypeface FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        fontWeight >= SKFontStyleWeight.SemiBold ? bold : regular;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private static SKTypeface Load(string path) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font '{path}' could not be loaded", path);
}
