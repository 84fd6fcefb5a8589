using FourDoors.Game.Platform;

namespace FourDoors.Storage;

/// <summary>The store as the desktop keeps it: the game's values, and whether they are reaching the
/// disk. The window tells the player while they are not, and holds back a quit until they are.</summary>
public interface ISaveFile : IProgressStore
{
    /// <summary>Why the latest save did not reach the disk, in the player's words; null while
    /// saves succeed (and before the first one).</summary>
    string? SaveProblem { get; }
}
