using FourDoors.Game.Platform;
using FourDoors.Storage;

namespace FourDoors.Platform;

/// <summary>The game's way out: the logic asks to quit, and the main loop ends at the end of the
/// frame. A quit while the latest save did not reach the disk is held: the player chooses to try the
/// save again or to quit without it (a script fails instead), so no lost save passes for a done one.</summary>
public sealed class DesktopApplication(ISaveFile save, IGameLog log, bool failUnsavedQuit) : IApplication
{
    public bool QuitRequested { get; private set; }

    /// <summary>Why the quit waits for the player: the save's problem; null when no quit is held.</summary>
    public string? HeldQuit { get; private set; }

    public void Quit()
    {
        if (save.SaveProblem is not { } problem)
        {
            HeldQuit = null;
            QuitRequested = true;
            return;
        }

        if (failUnsavedQuit)
        {
            throw new UnsavedQuitException(problem);
        }

        HeldQuit = problem;
    }

    /// <summary>The held quit's "Try again": save once more, and quit if it reached the disk.</summary>
    public void RetrySave()
    {
        save.Flush();
        Quit();
    }

    /// <summary>The held quit's "Quit without saving": what the latest saves held is lost.</summary>
    public void QuitWithoutSaving()
    {
        log.Error($"Quit without saving: {HeldQuit ?? save.SaveProblem}");
        HeldQuit = null;
        QuitRequested = true;
    }
}
