/*
 * Draws the question shown over the scene while a quit waits on a failed save, and turns a tap
 * into its answer. WindowView calls Draw after the scene, and WindowLoop passes clicks to ChoiceAt
 * instead of the game for as long as the quit is held. Both work from the same two button
 * rectangles, so what is drawn and what can be tapped move together.
 */
using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>What the window asks when a quit's save did not reach the disk: try the save again, or
/// quit without it. There is no third way back into the game, because the quit has already set the
/// game's positions back for the next start.</summary>
internal static class UnsavedQuitDialog
{
    public enum Choice
    {
        TryAgain,
        QuitWithoutSaving,
    }

    public static readonly DesignRect TryAgainButton = new(110, 1080, 400, 130);
    public static readonly DesignRect QuitButton = new(570, 1080, 400, 130);

    private static readonly DesignRect Panel = new(70, 650, 940, 610);
    private const float Margin = 50;

    /// <summary>
    /// Takes design coordinates, not window pixels. A tap in the gap between the buttons (x 510 to
    /// 570) or elsewhere on the panel gives null, which matches no case in WindowLoop.Click, so the
    /// question stays up.
    /// </summary>
    public static Choice? ChoiceAt(float x, float y) =>
        TryAgainButton.Contains(x, y) ? Choice.TryAgain
        : QuitButton.Contains(x, y) ? Choice.QuitWithoutSaving
        : null;

    public static void Draw(HostFont font, Letterbox box, string problem)
    {
        var screen = box.Screen;
        // The dimming covers the whole screen in window pixels, unlike the panel, which is placed
        // in design units; rounding the size up keeps a fractional width or height from being cut
        // short.
        Raylib.DrawRectangle((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width), (int)MathF.Ceiling(screen.Height), new Color(0, 0, 0, 170));
        RoundedFill.Draw(box, Panel, 0.08f, new Color(246, 241, 232, 255));

        var left = Panel.X + Margin;
        var width = Panel.Width - (2 * Margin);
        var ink = new Color(40, 34, 30, 255);
        var y = Panel.Y + 50;
        foreach (var line in font.Wrap("Your progress could not be saved", 50, width, maxLines: 2, isBold: true))
        {
            font.Draw(line, left, y, 50, ink, box, isBold: true);
            y += 64;
        }

        // The line limits keep the text off the hint below: with two heading lines the problem
        // starts at 700 + 128 + 20 = 848, its fourth line at 974, and the hint sits at 1080 - 70 =
        // 1010.
        y += 20;
        foreach (var line in font.Wrap(problem, 32, width, maxLines: 4))
        {
            font.Draw(line, left, y, 32, new Color(140, 30, 30, 255), box);
            y += 42;
        }

        font.Draw("Try again, or quit and lose the steps not saved.", left, TryAgainButton.Y - 70, 30, ink, box);
        Button(font, box, TryAgainButton, "Try again", new Color(46, 120, 70, 255));
        Button(font, box, QuitButton, "Quit without saving", new Color(160, 44, 40, 255));
    }

    private static void Button(HostFont font, Letterbox box, DesignRect rect, string label, Color color)
    {
        RoundedFill.Draw(box, rect, 0.3f, color);
        var size = 38f;
        // Shrinks the label a point at a time until it leaves 20 units free on either side, so a
        // 400-wide button holds at most 360 of text.
        while (font.Width(label, size, isBold: true) > rect.Width - 40)
        {
            size -= 1;
        }

        font.DrawCentred(label, rect.X, rect.Width, rect.CenterY - (size * 0.6f), size, Color.White, box, isBold: true);
    }
}
