namespace FourDoors.Runtime.Scenes;

/// <summary>A rectangle in design units (the 1080 x 1920 portrait space), y down.</summary>
public readonly record struct DesignRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole design space: what the player sees.</summary>
    public static readonly DesignRect Screen = new(0, 0, 1080, 1920);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public float CenterX => X + (Width / 2);

    public float CenterY => Y + (Height / 2);

    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;

    public bool Covers(DesignRect other) => X <= other.X && Y <= other.Y && Right >= other.Right && Bottom >= other.Bottom;

    /// <summary>What is left of this rectangle outside <paramref name="cut"/>: up to four rectangles
    /// (above, below, left and right of it).</summary>
    public IEnumerable<DesignRect> Minus(DesignRect cut)
    {
        var overlap = Intersect(cut);
        if (overlap.Width <= 0 || overlap.Height <= 0)
        {
            yield return this;
            yield break;
        }

        if (overlap.Y > Y)
        {
            yield return new DesignRect(X, Y, Width, overlap.Y - Y);
        }

        if (overlap.Bottom < Bottom)
        {
            yield return new DesignRect(X, overlap.Bottom, Width, Bottom - overlap.Bottom);
        }

        if (overlap.X > X)
        {
            yield return new DesignRect(X, overlap.Y, overlap.X - X, overlap.Height);
        }

        if (overlap.Right < Right)
        {
            yield return new DesignRect(overlap.Right, overlap.Y, Right - overlap.Right, overlap.Height);
        }
    }

    public DesignRect Intersect(DesignRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return new DesignRect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
