namespace FourDoors.Game.Platform;

/// <summary>The game's debug log: plain lines and error lines, nothing else.</summary>
public interface IGameLog
{
    void Log(string line);

    void Error(string line);
}
