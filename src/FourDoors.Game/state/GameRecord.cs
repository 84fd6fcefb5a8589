namespace FourDoors.Game.State;

/// <summary>The whole state of a game: the class-wide variables of every behaviour, one record per
/// process, kept across scene loads.</summary>
public sealed class GameRecord
{
    /// <summary>The record of the running process.</summary>
    public static GameRecord Process { get; private set; } = new();

    public ItemState Items { get; } = new();

    public HallState Hall { get; } = new();

    public RedState Red { get; } = new();

    public BlueState Blue { get; } = new();

    public GreenState Green { get; } = new();

    public YellowState Yellow { get; } = new();

    public MenuState Menu { get; } = new();

    public AdState Ads { get; } = new();

    /// <summary>True once the record holds the player's saved game: restored from the store, or
    /// emptied together with it by a new game. Until then a full save would write a fresh record
    /// over the saved game, so it restores first.</summary>
    public bool HoldsSavedGame { get; private set; }

    /// <summary>Begins a fresh process state: every variable at its start value.</summary>
    public static GameRecord StartProcess() => Process = new GameRecord();

    /// <summary>The unsaved-state reset: positions, room puzzles, the menu and the close-up state go
    /// back to their start values; progress flags, the hint counter and the advert guards stay.</summary>
    public void ResetUnsaved()
    {
        Hall.Basho = 1;
        Red.RedBasho = 0;
        Blue.BlueBasho = 0;
        Yellow.Reset();
        Green.ResetPositionsAndPanels();
        Menu.MenuNo = 0;
        Items.ResetCloseUp();
    }

    /// <summary>The new-game reset: the unsaved-state reset, every progress flag 0, the store emptied
    /// and flushed; false when that flush failed. The hint counter stays in memory; the next game
    /// start reads 0 for it.</summary>
    public bool ResetNewGame(Platform.IProgressStore store)
    {
        ResetUnsaved();
        foreach (var flag in SavedVariables.ItemFlags)
        {
            flag.Set(this, 0);
        }

        Items.EndOwari = 0;
        store.DeleteAll();
        HoldsSavedGame = true;
        return store.Flush();
    }

    /// <summary>Every saved variable from the store (0 for a key never written), with an opening cut
    /// off by a quit finished (<see cref="UnfinishedOpenings"/>).</summary>
    public void Restore(Platform.IProgressStore store)
    {
        foreach (var variable in SavedVariables.All)
        {
            variable.Set(this, store.Read(variable.Key));
        }

        UnfinishedOpenings.Finish(Items);

        HoldsSavedGame = true;
    }
}
