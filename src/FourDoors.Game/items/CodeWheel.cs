using FourDoors.Game.Platform;

namespace FourDoors.Game.Items;

/// <summary>A code wheel of a close-up: each press steps the setting one picture along its strip and
/// wraps from the last setting back to the first.</summary>
internal sealed record CodeWheel(int Last, int Spacing)
{
    /// <summary>A dial of the circle: digits 0 to 9, 130 apart.</summary>
    public static CodeWheel Dial { get; } = new(9, 130);

    /// <summary>A colour part of the decoration: settings 0 to 2, 98 apart.</summary>
    public static CodeWheel ColourPart { get; } = new(2, 98);

    public void Step(ref int setting, ref int x, IUiRect strip)
    {
        if (setting == Last)
        {
            setting = 0;
            x = 0;
        }
        else
        {
            setting++;
            x -= Spacing;
        }

        strip.MoveTo(x, 0);
    }
}
