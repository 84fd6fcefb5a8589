namespace FourDoors.Tests.Storage;

/// <summary>A clock stopped at one moment, so that several damaged saves fall in the same second.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
