using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Engine;

/// <summary>Passes every line on to the real log and keeps it, so a script can ask what was logged.</summary>
public sealed class RecordingLog(IGameLog inner) : IGameLog
{
    private readonly List<string> lines = [];

    /// <summary>Every line logged so far, plain and error alike, in order.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Log(string line)
    {
        lines.Add(line);
        inner.Log(line);
    }

    public void Error(string line)
    {
        lines.Add(line);
        inner.Error(line);
    }
}
