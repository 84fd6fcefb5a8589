namespace FourDoors.Game.State;

/// <summary>The blue room's view: 0 in the hall, 1 to 10 a view of the room.</summary>
public sealed class BlueState
{
    public int BlueBasho;
}
