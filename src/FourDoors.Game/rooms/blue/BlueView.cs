namespace FourDoors.Game.Rooms.Blue;

/// <summary>The blue room's places, as the values of its position: walls 1 to 4, then the views
/// reached from wall 3 (the basin wall), and the water.</summary>
internal static class BlueView
{
    public const int Hall = 0;
    public const int EntranceWall = 1;
    public const int BasinWall = 3;
    public const int Basin = 5;
    public const int PipeMouth = 6;
    public const int Under1 = 7;
    public const int Under2 = 8;
    public const int Under3 = 9;
    public const int InWater = 10;
}
