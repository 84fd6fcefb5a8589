using System.Diagnostics;
using FourDoors.Logging;
using FourDoors.Storage;

// Saves harder than the game ever does, for tools/store-soak.sh. Every save writes the same number,
// the generation, to all 36 keys, so a save file that mixes two saves shows at once.
//   loop DIR          save generation after generation until killed
//   time DIR [COUNT]  time COUNT saves (default 1000) and print the spread
const int KeyCount = 36;

if (args is not [var mode and ("loop" or "time"), var folder, ..])
{
    Console.Error.WriteLine("usage: FourDoors.StoreSoak loop DIR | time DIR [COUNT]");
    return 2;
}

using var log = new GameLog(folder);
var store = new ProgressStore(folder, log);
var generation = store.Read(KeyName(1)) + 1;

if (mode == "loop")
{
    Console.WriteLine($"looping from generation {generation}");
    while (true)
    {
        Save(generation++);
    }
}

var count = args.Length > 2 ? int.Parse(args[2]) : 1000;
var milliseconds = new double[count];
for (var i = 0; i < count; i++)
{
    var watch = Stopwatch.StartNew();
    Save(generation++);
    milliseconds[i] = watch.Elapsed.TotalMilliseconds;
}

Array.Sort(milliseconds);
Console.WriteLine(
    $"{count} flushes of {KeyCount} keys: median {At(0.5):F3} ms, 90% {At(0.9):F3} ms, " +
    $"99% {At(0.99):F3} ms, max {milliseconds[^1]:F3} ms");
return 0;

void Save(int value)
{
    for (var key = 1; key <= KeyCount; key++)
    {
        store.Write(KeyName(key), value);
    }

    store.Flush();
}

double At(double share) => milliseconds[(int)(share * (count - 1))];

static string KeyName(int key) => $"Key{key:D2}Save";
