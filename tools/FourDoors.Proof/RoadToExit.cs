using FourDoors.Game.Platform;

namespace FourDoors.Proof;

/// <summary>Whether the exit can still be reached from a saved game: a <see cref="RoadFollower"/>
/// plays the walkthrough on a copy of the save, stretch by stretch, looking for each button it cannot
/// reach and passing over what is done. An open road is a proof: the ending was reached by real taps,
/// waits and fresh starts on the save, none of them a new game. A closed road is one the follower and
/// its searches did not find within their limits: a lead to look at, and where it stopped says where.</summary>
public sealed class RoadToExit
{
    public const string Walkthrough = "tests/walkthrough/whole-game.txt";

    /// <summary>Where the walkthrough leaves the title for the game: what comes before it (a new game
    /// cleared over any save) is not played, or every save would pass for one with the road open.</summary>
    public const string IntoTheGame = "press NextScene";

    /// <summary>Where the walkthrough has reached the exit: what follows (home, a new game) is not played.</summary>
    public const string AtTheExit = "expect-scene " + SceneNames.Ending;

    private readonly RoadLimits limits;

    public RoadToExit(string walkthroughPath, RoadLimits? limits = null)
    {
        Path = walkthroughPath;
        this.limits = limits ?? RoadLimits.Default;
        Milestones = File.Exists(walkthroughPath) ? Read(File.ReadAllLines(walkthroughPath)) : [];
    }

    public IReadOnlyList<RoadMilestone> Milestones { get; }

    /// <summary>False when there is no walkthrough to follow; the check is then skipped.</summary>
    public bool Available => Milestones.Count > 0;

    public string Path { get; }

    /// <summary>Checks made so far, the time they took and the states their searches rebuilt.</summary>
    public int Checks { get; private set; }

    public TimeSpan Spent { get; private set; }

    public long StatesSearched { get; private set; }

    /// <summary>Follows the walkthrough on a copy of <paramref name="save"/>'s folder; true when it
    /// reaches the ending scene. <paramref name="where"/> says how it went.</summary>
    public bool IsOpen(GameContent content, string save, out string where)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("fourdoors-road-").FullName;
        try
        {
            if (File.Exists(save))
            {
                File.Copy(save, System.IO.Path.Combine(folder, Storage.ProgressStore.FileName));
            }

            var follower = new RoadFollower(new PlayedGame(content, folder), Milestones, limits);
            var open = follower.Reach(out where);
            StatesSearched += follower.StatesSearched;
            return open;
        }
        finally
        {
            Checks++;
            Spent += clock.Elapsed;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The walkthrough from <see cref="IntoTheGame"/> to <see cref="AtTheExit"/>, cut after
    /// each saved value it expects.</summary>
    public static IReadOnlyList<RoadMilestone> Read(IEnumerable<string> lines)
    {
        var milestones = new List<RoadMilestone>();
        var steps = new List<RoadStep>();
        foreach (var line in lines.Select(l => l.Trim()).SkipWhile(l => l != IntoTheGame).TakeWhile(l => l != AtTheExit))
        {
            if (line.StartsWith("expect-store ", StringComparison.Ordinal))
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                milestones.Add(new RoadMilestone([.. steps], parts[1], int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)));
                steps.Clear();
            }
            else if (RoadStep.Parse(line) is { } step)
            {
                steps.Add(step);
            }
        }

        if (milestones.Count > 0 || steps.Count > 0)
        {
            milestones.Add(new RoadMilestone([.. steps], null, 0));
        }

        return milestones;
    }
}
