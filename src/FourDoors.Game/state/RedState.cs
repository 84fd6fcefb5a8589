namespace FourDoors.Game.State;

/// <summary>The red room's view: 0 in the hall, other values a view of the room.</summary>
public sealed class RedState
{
    public int RedBasho;
}
