using FourDoors.Game.Platform;

namespace FourDoors.Game.Rooms.Yellow;

/// <summary>A wheel of one of the room's locks: each step moves the setting one picture along its
/// strip and wraps at the ends. A setting beyond the last leaves the strip where it is.</summary>
internal sealed record LockWheel(int Last, int Spacing)
{
    /// <summary>A shape wheel of the upper panel: 0 to 4 copies of its shape, 320 apart.</summary>
    public static LockWheel Shape { get; } = new(4, 320);

    /// <summary>A letter column of the lower panel: A to Z, 100 apart.</summary>
    public static LockWheel Letter { get; } = new(25, 100);

    public void Up(ref int setting, ref int x, IUiRect strip)
    {
        if (setting == Last)
        {
            setting = 0;
            x = 0;
        }
        else if (setting > Last)
        {
            return;
        }
        else
        {
            setting++;
            x -= Spacing;
        }

        strip.MoveTo(x, 0);
    }

    public void Down(ref int setting, ref int x, IUiRect strip)
    {
        if (setting == 0)
        {
            setting = Last;
            x = -Spacing * Last;
        }
        else if (setting > Last)
        {
            return;
        }
        else
        {
            setting--;
            x += Spacing;
        }

        strip.MoveTo(x, 0);
    }
}
