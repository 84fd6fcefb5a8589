using FourDoors.Game.Platform;

namespace FourDoors.Proof;

/// <summary>The game's log during a proof run: kept in memory, errors apart, nothing printed.</summary>
public sealed class ProofLog : IGameLog
{
    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Log(string line) => Lines.Add(line);

    public void Error(string line)
    {
        Lines.Add(line);
        Errors.Add(line);
    }
}
