using System.Diagnostics;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The player's main loop: input to taps and keys, real time to game time, one frame
/// drawn. While nothing moves and no input comes, the loop sleeps until the next event instead of
/// redrawing the same picture, so a game left open costs next to nothing; while it only waits for a
/// delayed step, it does not redraw a frame that would look the same either. Under --watch it wakes a few
/// times a second instead, to take in changed content, and draws only when some came.</summary>
internal static class WindowLoop
{
    /// <summary>The longest step of game time one frame may take (after a stall or a long sleep).</summary>
    public const double MaxFrameSeconds = 0.1;

    public const int ActiveFps = 60;

    /// <summary>How often an idle game looks for changed content under --watch.</summary>
    public const int WatchingIdleFps = 5;

    public static void Run(WindowSession session)
    {
        var game = session.Game;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var sleeping = false;
        var drawnEdits = -1;
        var stillOnce = false;
        Raylib.SetTargetFPS(ActiveFps);
        while (!game.App.QuitRequested)
        {
            // The scenes are still being checked while the title shows: broken content stops the game.
            session.Content.ThrowIfScenesBroken();
            var input = ReadInput(session);
            var now = clock.Elapsed;
            game.Step(Math.Min(MaxFrameSeconds, (now - last).TotalSeconds));
            last = now;
            if (game.App.QuitRequested)
            {
                break;
            }

            session.Pointer.Update(game.Runtime.Scene, clickable: game.App.HeldQuit is null);

            // Decided before drawing: the frame's end is where the window library waits for events.
            // Watched content changes without any event: then an idle loop naps and looks again.
            var idle = game.IsStill && !session.View.IsBusy && !input && session.Content.ScenesChecked;
            var still = idle && game.Watch is null;
            if (idle && game.Watch is { } watch)
            {
                Thread.Sleep(1000 / WatchingIdleFps);
                if (watch.Edits == drawnEdits)
                {
                    Raylib.PollInputEvents();
                    continue;
                }

                drawnEdits = watch.Edits;
            }

            if (still != sleeping)
            {
                if (still)
                {
                    Raylib.EnableEventWaiting();
                    if (!stillOnce)
                    {
                        // The first time the title's own motion has ended and its pictures are made:
                        // from here an untouched window costs nothing.
                        stillOnce = true;
                        game.Log.Log($"first still frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
                    }
                }
                else
                {
                    Raylib.DisableEventWaiting();
                }

                sleeping = still;
            }

            // Only a delayed step is awaited and the screen would not change: wait a frame's time.
            if (!still && !input && !session.View.IsBusy && session.View.WouldRepeatLastFrame())
            {
                Thread.Sleep(1000 / ActiveFps);
                Raylib.PollInputEvents();
                continue;
            }

            session.View.DrawFrame();
            if (session.View.FramesDrawn == 1)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                game.Log.Log($"first frame drawn after {sinceStart.TotalMilliseconds:0} ms");
            }
        }
    }

    /// <summary>This frame's input; true when there was any (so the next frame is drawn too).</summary>
    private static bool ReadInput(WindowSession session)
    {
        var input = false;
        if (Raylib.WindowShouldClose())
        {
            session.Game.CloseRequested();
            input = true;
        }

        input |= WindowKeys.Poll(session.Keys);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || session.QuickClicks?.Missed() == true)
        {
            input = true;
            var mouse = Raylib.GetMousePosition();
            if (session.Window.Letterbox.DesignPointAt(mouse.X, mouse.Y) is { } point)
            {
                Click(session.Game, point.X, point.Y);
            }
        }

        return input || Raylib.IsWindowResized();
    }

    /// <summary>A click goes to the game, or, while a quit waits on a failed save, to that question alone.</summary>
    private static void Click(DesktopGame game, float x, float y)
    {
        if (game.App.HeldQuit is null)
        {
            game.Runtime.Tap(x, y);
            return;
        }

        switch (UnsavedQuitDialog.ChoiceAt(x, y))
        {
            case UnsavedQuitDialog.Choice.TryAgain:
                game.App.RetrySave();
                break;
            case UnsavedQuitDialog.Choice.QuitWithoutSaving:
                game.App.QuitWithoutSaving();
                break;
        }
    }
}
