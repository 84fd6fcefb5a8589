using System.Diagnostics;
using Raylib_cs;

// The smallest Raylib-cs program worth comparing the game with: a 540 x 960 window cleared every
// frame. It reports the same first-frame line as the game, then the median cost of a frame drawn
// as fast as it goes, then clears at 60 frames a second until it is stopped (or for --seconds).
const int FramesTimed = 300;
var seconds = args.Length == 2 && args[0] == "--seconds" ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : double.PositiveInfinity;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.InitWindow(540, 960, "minimal");
var frames = new List<double>();
var clock = Stopwatch.StartNew();
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    var started = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.EndDrawing();
    if (frames.Count == 0)
    {
        Console.WriteLine($"first frame drawn after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
    }

    if (frames.Count < FramesTimed)
    {
        frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (frames.Count == FramesTimed)
        {
            Console.WriteLine($"{FramesTimed} frames drawn, median {frames.Order().ElementAt(FramesTimed / 2):0.00} ms per frame");
            Raylib.SetTargetFPS(60);
        }
    }
}

Raylib.CloseWindow();
