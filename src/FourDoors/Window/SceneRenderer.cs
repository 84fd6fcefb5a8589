using System.Numerics;
using FourDoors.Art;
using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>Draws a scene's draw list into the window: every art layer as a texture placed through
/// the letterbox, turned about its centre, faded by its opacity, cut to its strip window; nothing
/// outside the design space (a view sliding away stays out of the bars). Textures hold premultiplied
/// colour, so they are blended as such and faded by scaling all four channels.</summary>
internal sealed class SceneRenderer(TextureCache textures)
{
    public static readonly Color Bars = new(12, 12, 14, 255);

    public void Draw(IReadOnlyList<DrawCommand> commands, ScenePictures pictures, Letterbox box, float rasterScale)
    {
        Raylib.ClearBackground(Bars);
        var screen = box.Screen;
        Raylib.DrawRectangle((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width), (int)MathF.Ceiling(screen.Height), Color.Black);
        DesignRect? scissor = null;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var command in commands)
        {
            if (command.Opacity <= 0)
            {
                continue;
            }

            var cut = command.Scissor is { } s ? box.ToWindow(s).Intersect(screen) : screen;
            if (cut.Width <= 0 || cut.Height <= 0)
            {
                continue;
            }

            if (scissor != cut)
            {
                // A new scissor flushes what is batched, so it changes only where the cut does.
                Raylib.EndScissorMode();
                BeginScissor(cut);
                scissor = cut;
            }

            var dest = box.ToWindow(command.Dest);
            var alpha = (int)MathF.Round(Math.Clamp(command.Opacity, 0, 1) * 255);
            var tint = new Color(alpha, alpha, alpha, alpha);
            foreach (var art in command.Art)
            {
                if (textures.Get(pictures.KeyFor(art, command.Dest, rasterScale)) is { } texture)
                {
                    Raylib.DrawTexturePro(
                        texture,
                        new Rectangle(0, 0, texture.Width, texture.Height),
                        new Rectangle(dest.CenterX, dest.CenterY, dest.Width, dest.Height),
                        new Vector2(dest.Width / 2, dest.Height / 2),
                        command.Rotation,
                        tint);
                }
            }
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    private static void BeginScissor(DesignRect r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.Right) - x, (int)MathF.Ceiling(r.Bottom) - y);
    }
}
