using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms;

/// <summary>A room's lasting step is written the moment it is taken, so it survives the game ending
/// in any way.</summary>
internal static class StepSaving
{
    /// <summary>Writes each flag's key with the flag's value now, then flushes once.</summary>
    public static void SaveFlags(this IProgressStore store, params ReadOnlySpan<string> flags)
    {
        foreach (var flag in flags)
        {
            var saved = SavedVariables.Named(flag);
            store.Write(saved.Key, saved.Get());
        }

        store.Flush();
    }
}
