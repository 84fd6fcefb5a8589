/*
 * Runs the proof command named by the first argument and hands its result back as the process exit
 * code. A missing or unknown command prints the usage to standard error and exits with 2.
 */
using System.Globalization;
using FourDoors;
using FourDoors.Proof;

// The proof runs over the real game: see tools/hunt.sh and the usage below.
const string Usage = """
    usage: FourDoors.Proof hunt [STEPS [SEEDS]]   random player, STEPS per seed (default 8000 x 27: each start once)
           FourDoors.Proof saves [RANDOM]        every save case through the game (default 10000 random edits)
           FourDoors.Proof content [COUNT] [--lineless]  mutated scene files and pictures through the validator
                                                 (default 400); --lineless lists problems without a line
           FourDoors.Proof cuts [STEPS] [--press HANDLER]...  the walkthrough quit, killed and sent home inside every
                                                 step that starts something (or STEPS of them, and those of HANDLER)
           FourDoors.Proof cut PRESS FRAMES KIND FOLDER  one such cut, in a process of its own
           FourDoors.Proof road FOLDER           whether a fresh process on FOLDER's save reaches the ending
    """;

// Index 0 is the command itself, so "hunt 500" gives 500 steps and the fallback 27 seeds; text
// that is not a whole number throws.
int Number(int index, int fallback) =>
    args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;

if (args.Length == 0)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// Handled before the load below because this command takes no loaded content.
if (args[0] == "content")
{
    return ContentCommand.Run(Number(1, 400), seed: 3, verbose: args.Contains("--lineless"), Console.Out);
}

using var content = GameContent.Load();
// The length guards send a wrong argument count to Fail; for "cut", args[1..4] is PRESS, FRAMES
// and KIND, and args[4] the folder.
return args[0] switch
{
    "hunt" => HuntCommand.Run(content, Number(1, 8_000), Number(2, 27), Console.Out),
    "saves" => SavesCommand.Run(content, Number(1, 10_000), Console.Out),
    "cuts" => CutsCommand.Run(content, args[1..], Console.Out),
    "cut" when args.Length == 5 => CutTrial.Run(content, CutMoment.Parse(args[1..4]), args[4], Console.Out),
    "road" when args.Length == 2 => RoadCheck.Run(content, args[1], Console.Out),
    _ => Fail(),
};

int Fail()
{
    Console.Error.WriteLine(Usage);
    return 2;
}
