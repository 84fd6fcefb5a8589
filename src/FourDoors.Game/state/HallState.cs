namespace FourDoors.Game.State;

/// <summary>The hall's position: 1 red, 2 blue, 3 yellow, 4 green door in front (closed); the
/// closed value times ten plus one when that door is open.</summary>
public sealed class HallState
{
    public int Basho = 1;
}
