using System.Diagnostics;
using FourDoors.Art;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Scenes;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>What the window shows: the current scene drawn at the window's scale, its pictures
/// planned afresh whenever what is drawn changes (see <see cref="TextureCache"/> for how they are
/// made and kept), and over it the buttons' outlines while H is held, the keyboard's focus ring, and the window's own
/// word when saves are not reaching the disk.</summary>
internal sealed class WindowView : IDisposable
{
    /// <summary>Main-thread time per frame for uploading prefetched pictures.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(6);

    /// <summary>The texture budget, in screens' worth of pixels at the window's scale.</summary>
    public const int BudgetScreens = 8;

    /// <summary>How much of it the pictures one tap away may take, surest first; the rest of the
    /// budget keeps pictures seen lately.</summary>
    public const int NearScreens = 5;

    /// <summary>How many of the latest frames the median frame time is taken over.</summary>
    private const int TimedFrames = 600;

    /// <summary>The keyboard focus ring: wider than the H outlines, white on a dark edge.</summary>
    private const float FocusRingWidth = 8;

    private static readonly Color FocusRingEdge = new(16, 20, 40, 230);

    private readonly GameWindow window;
    private readonly DesktopGame game;
    private readonly GameRuntime runtime;
    private readonly HostFont font;
    private readonly TextureCache textures;
    private readonly SceneRenderer renderer;
    private readonly List<TimeSpan> frameTimes = [];
    private readonly ButtonOutlines outlines;
    private ScenePictures? pictures;
    private float rasterScale;
    private HashSet<RasterKey> planned = [];
    private IReadOnlyList<SceneNode> nearObjects = [];
    private long nearBytes;
    private (string Scene, long Started)? entering;
    private FrameShown? lastShown;

    public WindowView(GameWindow window, DesktopGame game, TextureCache textures, HostFont font, ButtonOutlines outlines)
    {
        this.outlines = outlines;
        this.window = window;
        this.game = game;
        runtime = game.Runtime;
        this.font = font;
        this.textures = textures;
        renderer = new SceneRenderer(textures);
        SetScale(RenderScale.Quantise(window.Letterbox.Scale));
        runtime.SceneStarted += OnSceneStarted;
    }

    /// <summary>Pictures are still being made ahead: keep the loop turning so they get uploaded.</summary>
    public bool IsBusy => textures.HasPending;

    public int FramesDrawn { get; private set; }

    /// <summary>The middle of the latest frames' drawing times (from the start of drawing to the end
    /// of presenting): what a frame costs once the first frames' rasterising is done.</summary>
    public TimeSpan MedianFrameTime => frameTimes.Count == 0 ? TimeSpan.Zero : frameTimes.Order().ElementAt(frameTimes.Count / 2);

    /// <summary>True when a frame drawn now would show just what the last one did: the scene's draw
    /// list, the window's own words and rings, and the window's size are unchanged. The game waits
    /// for a delayed step (the stand-in video loading, a puzzle's pause) without redrawing, since with
    /// software drawing every frame costs several cores.</summary>
    public bool WouldRepeatLastFrame() => lastShown is { } last && last.SameAs(Shown());

    /// <summary>Draws one frame of the current scene.</summary>
    public void DrawFrame()
    {
        var started = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        DrawScene();
        Raylib.EndDrawing();
        if (frameTimes.Count == TimedFrames)
        {
            frameTimes.RemoveAt(0);
        }

        frameTimes.Add(Stopwatch.GetElapsedTime(started));
        FramesDrawn++;
        if (entering is { } scene)
        {
            entering = null;
            game.Log.Log($"scene {scene.Scene} first drawn {Stopwatch.GetElapsedTime(scene.Started).TotalMilliseconds:0} ms after it started");
        }
    }

    /// <summary>Draws the current scene and saves exactly that frame as a PNG.</summary>
    public void Screenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.BeginDrawing();
        DrawScene();

        // What is still batched is not in the frame buffer yet: draw it before reading it back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"the screenshot could not be saved to '{full}'");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        runtime.SceneStarted -= OnSceneStarted;
        textures.Dispose();
        font.Dispose();
    }

    private void DrawScene()
    {
        var box = window.Letterbox;
        var scale = RenderScale.Quantise(box.Scale);
        if (scale != rasterScale)
        {
            textures.Clear();
            SetScale(scale);
        }

        var shown = pictures ??= new ScenePictures(runtime.Scene);
        var commands = runtime.Scene.DrawList(IsOpaque);
        lastShown = new FrameShown(commands, Overlays());
        var drawn = commands.SelectMany(c => c.Art.Select(a => shown.KeyFor(a, c.Dest, rasterScale))).ToHashSet();
        if (!drawn.SetEquals(planned))
        {
            planned = drawn;
            // While an input cover takes every tap (an animation plays), the buttons that started it
            // still say what comes next: keep their reach until buttons can be tapped again.
            var buttons = runtime.Scene.ReachableButtons();
            if (buttons.Count > 0)
            {
                nearObjects = runtime.Scene.ObjectsTapsCanTouch(buttons.Select(b => b.Node));
            }

            textures.Plan(shown.Distances(rasterScale, drawn, nearObjects, nearBytes));
        }

        textures.UploadReady(UploadBudget);
        renderer.Draw(commands, shown, box, rasterScale);
        textures.EndFrame();
        DrawButtonHints(box);
        if (game.App.HeldQuit is { } held)
        {
            UnsavedQuitDialog.Draw(font, box, held);
        }
        else if (game.Save.SaveProblem is { } problem)
        {
            SaveProblemNotice.Draw(font, box, problem);
        }

        if (game.Watch?.Problem is { } contentProblem)
        {
            Watching.ContentProblemNotice.Draw(font, box, contentProblem);
        }
    }

    /// <summary>The H outlines while held, and the keyboard's focus ring, over the scene.</summary>
    private void DrawButtonHints(Letterbox box)
    {
        if (outlines.Shown)
        {
            outlines.Draw(runtime.Scene, box);
        }

        if (game.Focus.Focused is { } focused)
        {
            ButtonFrame.Draw(box, focused.Bounds, FocusRingWidth, Color.White, FocusRingEdge);
        }
    }

    private FrameShown Shown() => new(runtime.Scene.DrawList(IsOpaque), Overlays());

    /// <summary>What the window draws over the scene, and its size.</summary>
    private object Overlays() =>
        (window.Width, window.Height, outlines.Shown, game.Focus.Focused?.Node, game.App.HeldQuit, game.Save.SaveProblem, game.Watch?.Problem, game.Watch?.Edits);

    private bool IsOpaque(string art, DesignRect dest) => pictures is { } shown && textures.IsOpaque(shown.KeyFor(art, dest, rasterScale));

    private void SetScale(float scale)
    {
        rasterScale = scale;
        var screen = RasterKey.For("screen", Letterbox.DesignWidth, Letterbox.DesignHeight, scale);
        textures.BudgetBytes = BudgetScreens * (long)screen.Width * screen.Height * 4;
        nearBytes = NearScreens * (long)screen.Width * screen.Height * 4;
        planned = [];
    }

    private void OnSceneStarted(Scene scene)
    {
        pictures = new ScenePictures(scene);
        planned = [];
        nearObjects = [];
        entering = (scene.Name, Stopwatch.GetTimestamp());
    }

    /// <summary>What one frame showed.</summary>
    private sealed record FrameShown(IReadOnlyList<DrawCommand> Commands, object Overlays)
    {
        public bool SameAs(FrameShown other) =>
            Overlays.Equals(other.Overlays)
            && Commands.Count == other.Commands.Count
            && Commands.Zip(other.Commands).All(p => Same(p.First, p.Second));

        private static bool Same(DrawCommand a, DrawCommand b) =>
            a.Dest == b.Dest && a.Rotation == b.Rotation && a.Opacity == b.Opacity && a.Scissor == b.Scissor && a.Art.SequenceEqual(b.Art);
    }
}
