using System.Text;
using FourDoors.Storage;

namespace FourDoors.Proof;

/// <summary>What one seed of the hunter did, and the failure it found if any.</summary>
public sealed class HuntResult(int seed, string? startSave)
{
    public int Seed => seed;

    public int Steps { get; set; }

    public int Restarts { get; set; }

    public HashSet<string> ScenesSeen { get; } = [];

    /// <summary>Every button the player tapped at least once, to see how far into the game it got.</summary>
    public HashSet<string> ButtonsTapped { get; } = [];

    public string? Problem { get; private set; }

    /// <summary>A play script that replays the failure from the save file of the last start
    /// (<see cref="ReplaySave"/>), or null when the run passed.</summary>
    public string? ReplayScript { get; private set; }

    /// <summary>The save file as it stood at the last start, for the replay's <c># save:</c> folder.</summary>
    public byte[]? ReplaySave { get; private set; }

    public bool Passed => Problem is null;

    public void Fail(string problem, IReadOnlyList<HuntStep> sinceStart, byte[]? save, string scene)
    {
        Problem = $"seed {seed}{(startSave is null ? "" : $" from {startSave}")}, step {Steps + 1}, in {scene}: {problem}";
        ReplaySave = save;
        var script = new StringBuilder();
        script.AppendLine($"# hunter seed {seed}: {problem}");
        foreach (var step in sinceStart)
        {
            script.AppendLine(step.Line);
        }

        ReplayScript = script.ToString();
    }

    /// <summary>Writes the replay into <paramref name="folder"/>: replay.txt, and the save it starts from.</summary>
    public string WriteReplay(string folder)
    {
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "replay.txt");
        var header = "";
        if (ReplaySave is not null)
        {
            File.WriteAllBytes(Path.Combine(folder, ProgressStore.FileName), ReplaySave);
            header = $"# save: {folder}\n";
        }

        File.WriteAllText(script, header + ReplayScript);
        return script;
    }
}
