namespace FourDoors.Launch;

/// <summary>Why the launch cannot go on, in one line the player can act on (a script that is no
/// text file, a saved game that is missing).</summary>
public sealed class LaunchException(string message) : Exception(message);
