using FourDoors.Game.Platform;

namespace FourDoors.Game.State;

/// <summary>The way out and the way back to a fresh start: the quit dialog behind the phone's back
/// key, which saves the whole game and quits, and the clear-data dialog, which starts a new game.</summary>
public class QuitingScript : Behaviour
{
    public ISceneObject QuitObject01 = null!;
    public ISceneObject QuitObject02 = null!;
    public ISceneObject QuitHaToCl = null!;

    protected internal override void OnFrame()
    {
        // Only phones have a system back key.
        if (Services.Input.IsAndroid && Services.Input.BackKeyDown)
        {
            QPanel();
        }
    }

    public void QPanel() => QuitObject01.Show();

    /// <summary>Saves everything as it stands, selections and in-memory-only steps included, and quits.
    /// At the title, before the game scene ever restored the record, the record is read back from the
    /// store first, so the save writes the player's game and not a fresh one over it.</summary>
    public void YesButton()
    {
        if (!Record.HoldsSavedGame)
        {
            Record.Restore(Store);
        }

        NonSevaData();
        foreach (var variable in SavedVariables.All)
        {
            Store.Write(variable.Key, variable.Get());
        }

        Log("Load ");
        Store.Flush();
        Services.App.Quit();
    }

    public void NoBUtton() => QuitObject01.Hide();

    public void ClearPanel() => QuitObject02.Show();

    /// <summary>Clears the saved game; the player stays where the dialog was. The card saying the
    /// saved game is gone shows only when the cleared game reached the disk: otherwise the old one is
    /// still there (and the window says saves are failing).</summary>
    public void ClearPaneYesButton()
    {
        QuitObject02.Hide();
        if (Record.ResetNewGame(Store))
        {
            QuitHaToCl.Show();
        }
    }

    public void NonSevaData() => Record.ResetUnsaved();
}
