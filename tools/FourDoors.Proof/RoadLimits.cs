namespace FourDoors.Proof;

/// <summary>How far a check of the road to the exit looks: states per search of one save, taps per
/// path from a fresh start, and fresh starts over the whole walkthrough.</summary>
public sealed record RoadLimits(int States, int Depth, int Rounds)
{
    public static RoadLimits Default { get; } = new(States: 200, Depth: 10, Rounds: 6);
}
