using FourDoors.Game.Platform;
using FourDoors.Game.State;
using FourDoors.Runtime.Files;
using FourDoors.Storage;

namespace FourDoors.Proof;

/// <summary>Starts the real game on one save file and checks what it made of it: a file it read must
/// give a game that can be shown and played on (a short random play after entering the game scene),
/// with a copy kept aside when it held values the game could not use; a damaged one is kept aside
/// byte for byte with a log line; one it cannot read is left as it is and
/// the player told; no save ever goes through a link to a file outside the data folder.</summary>
public sealed class SaveTrial(GameContent content)
{
    public const int PlaySteps = 25;

    private readonly Hunter hunter = new(content, new RoadToExit(""));

    /// <summary>Each outcome and set of values already played: the game depends on nothing else, so
    /// a file that reads the same is not played again.</summary>
    private readonly HashSet<string> played = [];

    public int Played => played.Count;

    /// <summary>Tries <paramref name="save"/>; returns how the game took it, or throws
    /// <see cref="ProofFailure"/> saying what went wrong.</summary>
    public SaveOutcome Try(SaveCase save, int seed)
    {
        var root = Directory.CreateTempSubdirectory("fourdoors-savetrial-").FullName;
        var folder = Path.Combine(root, "data");
        var outside = SaveCase.OutsideOf(Path.Combine(folder, ProgressStore.FileName));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ProgressStore.FileName);
        try
        {
            save.PutAt(path);
            var before = Snapshot(path);
            var outsideBefore = File.Exists(outside) ? File.ReadAllBytes(outside) : null;
            var log = new ProofLog();
            var store = new ProgressStore(folder, log);
            var outcome = Outcome(store, log, path, before);
            var state = $"{outcome}:{string.Join(",", SavedVariables.All.Select(v => store.Read(v.Key)))}";
            if (outcome != SaveOutcome.LeftAlone && played.Add(state))
            {
                var game = new PlayedGame(content, folder);
                game.Start();
                EnterGame(game);
                var run = hunter.Run(seed, PlaySteps, outcome == SaveOutcome.Loaded ? path : null);
                if (!run.Passed)
                {
                    throw new ProofFailure($"played on: {run.Problem}\n{run.ReplayScript}");
                }
            }

            // A save now: it must replace the file in the folder (or be refused), never write elsewhere.
            store.Flush();
            if (outsideBefore is not null && !File.ReadAllBytes(outside).SequenceEqual(outsideBefore))
            {
                throw new ProofFailure("a save went through the link and changed the file outside the data folder");
            }

            var besideData = Directory.GetFileSystemEntries(root).Select(Path.GetFileName).Where(n => n != "data" && n != Path.GetFileName(outside)).ToList();
            if (besideData.Count > 0)
            {
                throw new ProofFailure($"the game wrote outside its data folder: {string.Join(", ", besideData)}");
            }

            if (outcome == SaveOutcome.LeftAlone && Snapshot(path) != before)
            {
                throw new ProofFailure("the file the game could not read was changed");
            }

            if (outcome == SaveOutcome.LeftAlone && (store.SaveProblem is null || log.Errors.Count == 0))
            {
                throw new ProofFailure("a save that cannot reach the file is neither shown to the player nor logged");
            }

            return outcome;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static SaveOutcome Outcome(ProgressStore store, ProofLog log, string path, string before)
    {
        var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, ProgressStore.FileName + ".damaged-*");
        if (aside.Length > 0)
        {
            if (aside.Length > 1 || Snapshot(aside[0]) != before)
            {
                throw new ProofFailure($"set aside as {string.Join(", ", aside)}, not as the file it was");
            }

            if (!log.Errors.Any(e => e.Contains(Path.GetFileName(aside[0]), StringComparison.Ordinal)))
            {
                throw new ProofFailure("set aside without a log line naming where it went");
            }

            // A copy of a file read without the values it cannot use leaves the file itself in place.
            if (!Path.Exists(path))
            {
                return SaveOutcome.SetAside;
            }
        }

        if (store.SaveProblem is not null || Directory.Exists(path))
        {
            return SaveOutcome.LeftAlone;
        }

        if (Snapshot(path) != before)
        {
            throw new ProofFailure("reading the save changed it");
        }

        return SaveOutcome.Loaded;
    }

    /// <summary>From the title into the game scene, as the player does; the game there must be showable.</summary>
    private static void EnterGame(PlayedGame game)
    {
        var start = game.Scene.ReachableButtons().Select(b => b.Node).FirstOrDefault(b => b.Buttons.Any(h => h.Handler == "NextScene"))
            ?? throw new ProofFailure("the title has no reachable button into the game");
        game.Tap(start);
        if (!game.WaitIdle())
        {
            throw new ProofFailure("still busy long after entering the game");
        }

        if (game.Scene.Name != SceneNames.Main)
        {
            throw new ProofFailure($"entering the game led to {game.Scene.Name}");
        }

        if (ShowableState.Problems(game) is { Count: > 0 } problems)
        {
            throw new ProofFailure(string.Join("; ", problems));
        }
    }

    /// <summary>What stands at <paramref name="path"/>: a link's target, a folder, or a file's bytes.</summary>
    private static string Snapshot(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return $"link to {target}";
        }

        if (Directory.Exists(path))
        {
            return "folder";
        }

        if (!info.Exists)
        {
            return "nothing";
        }

        // Reading a FIFO would wait for a writer.
        return SpecialFile.Kind(path) ?? Convert.ToBase64String(File.ReadAllBytes(path));
    }
}
