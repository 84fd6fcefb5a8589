using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The smallest Raylib-cs program worth comparing the game with: a window (540 x 960, or --size WxH)
// cleared every frame. It reports the same first-frame line as the game, then the median cost of a
// frame drawn as fast as it goes, then clears at 60 frames a second until it is stopped (or for
// --seconds S).
const int FramesTimed = 300;
var seconds = double.PositiveInfinity;
var (width, height) = (540, 960);
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--seconds":
            seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--size" when args[i + 1].Split('x') is [var w, var h]:
            (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
            break;
        default:
            Console.Error.WriteLine("usage: FourDoors.MinimalWindow [--size WxH] [--seconds S]");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.InitWindow(width, height, "minimal");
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
            Console.WriteLine($"{FramesTimed} frames drawn, median {frames.Order().ElementAt(FramesTimed / 2).ToString("0.00", CultureInfo.InvariantCulture)} ms per frame");
            Raylib.SetTargetFPS(60);
        }
    }
}

Raylib.CloseWindow();
return 0;
