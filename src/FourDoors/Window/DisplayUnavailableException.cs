namespace FourDoors.Window;

/// <summary>There is no display to open the game's window on.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
