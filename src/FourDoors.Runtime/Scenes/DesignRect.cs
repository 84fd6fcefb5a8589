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

    public DesignRect Intersect(DesignRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return new DesignRect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
