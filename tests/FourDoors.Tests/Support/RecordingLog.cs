using FourDoors.Game.Platform;

namespace FourDoors.Tests.Support;

/// <summary>A log that keeps its lines for the test to read, errors apart from plain lines.</summary>
public sealed class RecordingLog : IGameLog
{
    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Log(string line) => Lines.Add(line);

    public void Error(string line) => Errors.Add(line);
}
