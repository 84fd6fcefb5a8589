using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>Saving a step the moment it happens, so it survives the game ending in any way.</summary>
public partial class ItemScript
{
    /// <summary>Writes each flag's key with the flag's value now, then flushes once.</summary>
    private void Save(params ReadOnlySpan<string> flags)
    {
        foreach (var flag in flags)
        {
            var saved = SavedVariables.Named(flag);
            Store.Write(saved.Key, saved.Get());
        }

        Store.Flush();
    }
}
