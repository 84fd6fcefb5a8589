namespace FourDoors.Art;

/// <summary>One picture at one pixel size: what is rasterised, cached and uploaded once.</summary>
public readonly record struct RasterKey(string Art, int Width, int Height)
{
    /// <summary>The largest side a picture is rasterised at, whatever the window.</summary>
    public const int MaxSide = 8192;

    /// <summary>The key of a picture drawn at <paramref name="designWidth"/> x <paramref name="designHeight"/>
    /// design units at <paramref name="scale"/> pixels per unit.</summary>
    public static RasterKey For(string art, float designWidth, float designHeight, float scale) =>
        new(art, Side(designWidth * scale), Side(designHeight * scale));

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide);
}
