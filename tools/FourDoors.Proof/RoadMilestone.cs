using FourDoors.Game.Platform;

namespace FourDoors.Proof;

/// <summary>A stretch of the walkthrough and the saved value it ends by making sure of (its
/// <c>expect-store</c> line); the last stretch has none and ends in the ending scene.</summary>
public sealed record RoadMilestone(IReadOnlyList<RoadStep> Steps, string? Key, int Value)
{
    /// <summary>Already reached by this game: progress values only grow along the road (taken,
    /// selected, enlarged, used), so a higher one is a stretch done another way or out of order.</summary>
    public bool IsMet(IProgressStore store) => Key is not null && store.Read(Key) >= Value;

    public override string ToString() => Key is null ? "the ending" : $"{Key} {Value}";
}
