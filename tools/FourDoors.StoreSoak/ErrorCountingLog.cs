using FourDoors.Game.Platform;

namespace FourDoors.StoreSoak;

/// <summary>Passes every line on to the game's log and counts the errors, so that the soak can tell a
/// flush that failed (the store says so only in the log) from one that saved.</summary>
internal sealed class ErrorCountingLog(IGameLog inner) : IGameLog
{
    public int Errors { get; private set; }

    public void Log(string line) => inner.Log(line);

    public void Error(string line)
    {
        Errors++;
        inner.Error(line);
    }
}
