using System.Diagnostics;
using System.Text;
using FourDoors.Logging;
using FourDoors.Storage;

// Saves harder than the game ever does, for tools/store-soak.sh. Every save writes the same number,
// the generation, to all 36 keys, so a save file that mixes two saves shows at once.
//   loop DIR ACKS TOKEN [CONTROL]  save generation after generation until killed. ACKS gets the line
//                                  "looping TOKEN from generation G" once the store is open, then
//                                  "saved G ok" each time a flush of G has returned without an error.
//                                  CONTROL saves wrongly on purpose, to show that the soak catches it:
//                                  skip-flush acknowledges saves it never flushes; in-place writes
//                                  over the file, with no temporary file and no fsync.
//   time DIR [COUNT]               time COUNT saves (default 1000) and print the spread
const int KeyCount = 36;

var (mode, folder) = args is [var first, var second, ..] ? (first, second) : ("", "");
if (!(mode == "time" && args.Length <= 3
      || mode == "loop" && args.Length == 4
      || mode == "loop" && args is [_, _, _, _, "skip-flush" or "in-place"]))
{
    Console.Error.WriteLine("usage: FourDoors.StoreSoak loop DIR ACKS TOKEN [skip-flush|in-place] | time DIR [COUNT]");
    return 2;
}

using var log = new GameLog(folder);
var store = new ProgressStore(folder, log);
var generation = store.Read(KeyName(1)) + 1;

if (mode == "loop")
{
    var control = args.Length > 4 ? args[4] : null;
    using var acks = new FileStream(args[2], FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    Acknowledge(acks, $"looping {args[3]} from generation {generation}");
    while (true)
    {
        switch (control)
        {
            case "skip-flush":
                break;
            case "in-place":
                File.WriteAllText(store.FilePath, WholeSaveText(generation));
                break;
            default:
                Save(generation);
                break;
        }

        if (store.SaveProblem is null)
        {
            Acknowledge(acks, $"saved {generation} ok");
        }

        generation++;
    }
}

var count = args.Length > 2 ? int.Parse(args[2]) : 1000;
var milliseconds = new double[count];
var failed = 0;
for (var i = 0; i < count; i++)
{
    var watch = Stopwatch.StartNew();
    Save(generation++);
    milliseconds[i] = watch.Elapsed.TotalMilliseconds;
    failed += store.SaveProblem is null ? 0 : 1;
}

Array.Sort(milliseconds);
Console.WriteLine(
    $"{count} flushes of {KeyCount} keys: median {At(0.5):F3} ms, 90% {At(0.9):F3} ms, " +
    $"99% {At(0.99):F3} ms, max {milliseconds[^1]:F3} ms");
return failed == 0 ? 0 : 1;

void Save(int value)
{
    for (var key = 1; key <= KeyCount; key++)
    {
        store.Write(KeyName(key), value);
    }

    store.Flush();
}

// One write per line, unbuffered: a line in ACKS was written before the kill, whole.
static void Acknowledge(FileStream acks, string line) => acks.Write(Encoding.UTF8.GetBytes(line + "\n"));

static string WholeSaveText(int value) =>
    "{" + string.Join(",", Enumerable.Range(1, KeyCount).Select(key => $"\"{KeyName(key)}\":{value}")) + "}";

double At(double share) => milliseconds[(int)(share * (count - 1))];

static string KeyName(int key) => $"Key{key:D2}Save";
