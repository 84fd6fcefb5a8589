namespace FourDoors.Art;

/// <summary>The scale pictures are rasterised at: the window's scale rounded to steps of 1/16, so
/// dragging a window edge re-rasterises a few times rather than at every pixel.</summary>
public static class RenderScale
{
    public const float Step = 1f / 16;

    public static float Quantise(float windowScale) => Math.Max(Step, MathF.Round(windowScale / Step) * Step);
}
