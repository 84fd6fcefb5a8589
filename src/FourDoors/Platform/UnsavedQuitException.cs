namespace FourDoors.Platform;

/// <summary>A script's quit whose save did not reach the disk: the run fails there, with the reason.</summary>
public sealed class UnsavedQuitException(string problem)
    : InvalidOperationException($"the game did not quit: the progress could not be saved ({problem})");
