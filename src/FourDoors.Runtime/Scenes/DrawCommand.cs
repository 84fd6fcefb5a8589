namespace FourDoors.Runtime.Scenes;

/// <summary>One picture to draw this frame, in design units: the art layers stretched to
/// <paramref name="Dest"/>, turned by <paramref name="Rotation"/> degrees about its centre, faded by
/// <paramref name="Opacity"/>, and cut to <paramref name="Scissor"/> when it is a strip's cell.</summary>
public sealed record DrawCommand(IReadOnlyList<string> Art, DesignRect Dest, float Rotation, float Opacity, DesignRect? Scissor)
{
    /// <summary>Where its pixels can land: the turned picture's upright bounds, cut to its scissor.</summary>
    public DesignRect Bounds
    {
        get
        {
            var bounds = Dest;
            if (Rotation % 360 != 0)
            {
                var radians = Rotation * MathF.PI / 180;
                var (sin, cos) = (MathF.Abs(MathF.Sin(radians)), MathF.Abs(MathF.Cos(radians)));
                var (w, h) = ((Dest.Width * cos) + (Dest.Height * sin), (Dest.Width * sin) + (Dest.Height * cos));
                bounds = new DesignRect(Dest.CenterX - (w / 2), Dest.CenterY - (h / 2), w, h);
            }

            return Scissor is { } cut ? bounds.Intersect(cut) : bounds;
        }
    }

    /// <summary>The area this hides completely, or null: it must be unfaded and unturned, with an art
    /// layer that <paramref name="opaque"/> says has no transparent pixel at this size.</summary>
    public DesignRect? Cover(Func<string, DesignRect, bool> opaque) =>
        Opacity >= 1 && Rotation % 360 == 0 && Art.Any(a => opaque(a, Dest)) ? Bounds : null;
}
