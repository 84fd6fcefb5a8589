using FourDoors.Game.Platform;

namespace FourDoors.Tests.Desktop;

/// <summary>A log that keeps its lines for the test to read.</summary>
internal sealed class RecordingGameLog : IGameLog
{
    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Log(string line) => Lines.Add(line);

    public void Error(string line) => Errors.Add(line);
}
