namespace FourDoors.Proof;

/// <summary>How the game took a save file.</summary>
public enum SaveOutcome
{
    /// <summary>Read, and played on from (a copy kept aside byte for byte when values had to be left out).</summary>
    Loaded,

    /// <summary>Damaged: moved aside, byte for byte, and a new game began.</summary>
    SetAside,

    /// <summary>Left where it is, unread, with saving off for the session and the player told.</summary>
    LeftAlone,
}
