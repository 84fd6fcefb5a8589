using FourDoors.Runtime.Scenes;
using FourDoors.Window;
using Raylib_cs;

namespace FourDoors.Watching;

/// <summary>The band over the lower half of the game that says what is wrong with the content while
/// it is being watched, until the files are fixed. It takes no taps: the game goes on beneath it.</summary>
internal static class ContentProblemNotice
{
    private static readonly DesignRect Band = new(40, 1180, 1000, 330);
    private static readonly Color Fill = new(28, 40, 120, 235);
    private const float Margin = 28;
    private const float LineSize = 25;

    public static void Draw(HostFont font, Letterbox box, string problem)
    {
        var band = box.ToWindow(Band);
        Raylib.DrawRectangleRounded(new Rectangle(band.X, band.Y, band.Width, band.Height), 0.12f, 8, Fill);
        font.Draw("Content problem: fix the file and save it", Band.X + Margin, Band.Y + 16, 36, Color.White, box, isBold: true);
        var y = Band.Y + 70;
        var lines = problem.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines.Take(ContentWatch.ShownProblems).SelectMany(l => font.Wrap(l, LineSize, Band.Width - (2 * Margin), maxLines: 2)).Take(8))
        {
            font.Draw(line, Band.X + Margin, y, LineSize, new Color(228, 234, 255, 255), box);
            y += 31;
        }
    }
}
