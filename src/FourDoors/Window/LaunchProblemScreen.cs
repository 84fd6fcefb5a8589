using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>Why a game started from the desktop cannot go on, said in its own window: a player who
/// started it by clicking never sees the terminal. It stays until the window is closed, a key is
/// pressed or the window is clicked.</summary>
internal static class LaunchProblemScreen
{
    private static readonly DesignRect Panel = new(60, 700, 960, 520);
    private static readonly Color Backdrop = new(24, 26, 34, 255);
    private static readonly Color Fill = new(150, 28, 32, 235);
    private const float Margin = 44;

    public static void Show(GameWindow window, string fontsDir, string heading, string problem)
    {
        using var font = new HostFont(fontsDir);
        window.Show();
        // Nothing moves: draw again only when the window is exposed, resized or given input.
        Raylib.EnableEventWaiting();
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            Draw(font, window.Letterbox, heading, problem);
            Raylib.EndDrawing();
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                break;
            }
        }
    }

    private static void Draw(HostFont font, Letterbox box, string heading, string problem)
    {
        RoundedFill.Draw(box, Panel, 0.08f, Fill);
        var width = Panel.Width - (2 * Margin);
        font.DrawCentred(heading, Panel.X, Panel.Width, Panel.Y + 40, 52, Color.White, box, isBold: true);
        var y = Panel.Y + 130;
        // The terminal's line, as a sentence of its own.
        foreach (var line in font.Wrap(char.ToUpperInvariant(problem[0]) + problem[1..], 34, width, maxLines: 7))
        {
            font.Draw(line, Panel.X + Margin, y, 34, new Color(255, 230, 228, 255), box);
            y += 44;
        }

        font.DrawCentred("Press any key or close this window.", Panel.X, Panel.Width, Panel.Y + Panel.Height - 70, 30, Color.White, box);
    }
}
