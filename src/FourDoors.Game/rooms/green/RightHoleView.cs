namespace FourDoors.Game.Rooms.Green;

/// <summary>The pictures of the right hole: its two alternating stretches and its end.</summary>
public enum RightHoleView
{
    First,
    Second,
    End,
}
