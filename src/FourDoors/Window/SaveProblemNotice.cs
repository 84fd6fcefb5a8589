using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The band under the header that stays while saves are not reaching the disk, so a player
/// never plays on believing the game is kept. It takes no taps: the game goes on beneath it.</summary>
internal static class SaveProblemNotice
{
    private static readonly DesignRect Band = new(40, 136, 1000, 150);
    private static readonly Color Fill = new(150, 28, 32, 235);
    private const float Margin = 28;

    public static void Draw(HostFont font, Letterbox box, string problem)
    {
        RoundedFill.Draw(box, Band, 0.18f, Fill);
        var width = Band.Width - (2 * Margin);
        font.Draw("Progress is not being saved", Band.X + Margin, Band.Y + 16, 40, Color.White, box, isBold: true);
        var y = Band.Y + 70;
        foreach (var line in font.Wrap(problem, 27, width, maxLines: 2))
        {
            font.Draw(line, Band.X + Margin, y, 27, new Color(255, 230, 228, 255), box);
            y += 34;
        }
    }
}
