namespace FourDoors.Game.Rooms.Red;

/// <summary>The red room's views, as the values of its position. A close-up reached from two views
/// adds its offset to its parent's value, so going back knows where to return.</summary>
internal static class RedView
{
    public const int Hall = 0;
    public const int Entry = 1;
    public const int Table = 2;
    public const int Plate = 3;
    public const int Circle = 5;
    public const int SecondTable = 6;
    public const int UnderTable = 7;
    public const int CupOffset = 20;
    public const int FootOffset = 30;
}
