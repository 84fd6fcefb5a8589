namespace FourDoors.Game.Platform;

/// <summary>A behaviour whose logic moves some strips only to positions known in advance (the item
/// slots). The loader checks that each such strip has a picture at every one of them and none where
/// the logic never moves it.</summary>
public interface IStripStops
{
    /// <summary>By field name: every position the logic moves that field's strip to.</summary>
    IReadOnlyDictionary<string, IReadOnlyList<(int X, int Y)>> StripStops { get; }
}
