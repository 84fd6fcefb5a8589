using FourDoors.Runtime.Scenes;
using FourDoors.Window;
using Raylib_cs;

namespace FourDoors.Watching;

/// <summary>The band over the lower half of the game, as tall as its lines, that says what is wrong with the content while
/// it is being watched, until the files are fixed. It takes no taps: the game goes on beneath it.</summary>
internal static class ContentProblemNotice
{
    private const float Left = 40;
    private const float Top = 1180;
    private const float Width = 1000;
    private static readonly Color Fill = new(28, 40, 120, 235);
    private const float Margin = 28;
    private const float LineSize = 25;
    private const float LineStep = 31;
    private const int MaxLines = 8;

    public static void Draw(HostFont font, Letterbox box, string problem)
    {
        var lines = problem.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Take(ContentWatch.ShownProblems)
            .SelectMany(l => font.Wrap(l, LineSize, Width - (2 * Margin), maxLines: 2))
            .Take(MaxLines)
            .ToList();
        RoundedFill.Draw(box, new DesignRect(Left, Top, Width, 86 + (LineStep * lines.Count)), 0.12f, Fill);
        font.Draw("Content problem: fix the file and save it", Left + Margin, Top + 16, 36, Color.White, box, isBold: true);
        var y = Top + 70;
        foreach (var line in lines)
        {
            font.Draw(line, Left + Margin, y, LineSize, new Color(228, 234, 255, 255), box);
            y += LineStep;
        }
    }
}
