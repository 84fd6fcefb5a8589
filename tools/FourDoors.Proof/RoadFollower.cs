using System.Globalization;
using System.Security.Cryptography;
using FourDoors.Game.Platform;
using FourDoors.Storage;

namespace FourDoors.Proof;

/// <summary>One check of the road to the exit, in its own data folder: the walkthrough is followed
/// from the saved game, a stretch whose saved value is already there is passed over, and a press
/// whose button cannot be reached now is looked for by a <see cref="ButtonSearch"/> from a fresh
/// start on the save as it stands (the player can always quit and come back). A press the search does
/// not find either is passed over; a stretch not made so is tried once more after walking the
/// walkthrough's way to where it starts from a fresh start. The walkthrough is followed again from a
/// fresh start for as long as each time gets further.</summary>
public sealed class RoadFollower(PlayedGame game, IReadOnlyList<RoadMilestone> milestones, RoadLimits limits)
{
    /// <summary>One search per save file met, by its digest: a later round on the same save asks again.</summary>
    private readonly Dictionary<string, ButtonSearch> searches = new(StringComparer.Ordinal);

    /// <summary>The handlers the road presses: the only buttons its searches tap.</summary>
    private readonly HashSet<string> pressed = milestones.SelectMany(m => m.Steps).Where(s => s.IsPress).Select(s => s.Argument).ToHashSet(StringComparer.Ordinal);

    /// <summary>States the searches rebuilt, over the whole check.</summary>
    public int StatesSearched { get; private set; }

    private bool AtEnding => game.Scene.Name == SceneNames.Ending;

    /// <summary>True when the ending scene is reached; otherwise <paramref name="where"/> tells the
    /// first saved value the road could not make and the press it could not find.</summary>
    public bool Reach(out string where)
    {
        for (var round = 1; round <= limits.Rounds; round++)
        {
            var before = SaveNow();
            game.Start();
            game.WaitIdle();
            string? stuck = null;
            // The last stretch has no saved value: it is always followed, so the ending is met in here.
            for (var index = 0; index < milestones.Count; index++)
            {
                var milestone = milestones[index];
                if (milestone.IsMet(game.Store))
                {
                    continue;
                }

                var missed = Follow(milestone);
                if (!AtEnding && !milestone.IsMet(game.Store))
                {
                    // The stretch starts where the one before it ended, which a fresh start on the save
                    // may be far from: walk there the walkthrough's way, then try it again.
                    WalkTo(index);
                    missed = Follow(milestone);
                }

                if (AtEnding)
                {
                    where = $"the ending, in round {round}";
                    return true;
                }

                if (!milestone.IsMet(game.Store))
                {
                    stuck ??= $"{milestone} was not made{(missed is null ? "" : $" ({missed} could not be reached)")}";
                }
            }

            if (Same(SaveNow(), before))
            {
                where = $"round {round} got no further: {stuck ?? "every value was made"}; {game.Scene.Name} at the end, {StatesSearched} states searched";
                return false;
            }
        }

        where = $"no ending after {limits.Rounds} rounds, {StatesSearched} states searched";
        return false;
    }

    /// <summary>From a fresh start on the save, plays the walkthrough up to stretch <paramref name="index"/>,
    /// tapping what can still be reached and passing over what cannot (an item already taken, a code
    /// already solved), as a player who comes back walks to where they were.</summary>
    private void WalkTo(int index)
    {
        game.Start();
        game.WaitIdle();
        Play(milestones.Take(index).SelectMany(m => m.Steps), searching: false);
    }

    /// <summary>Plays a stretch; returns the first press that could not be reached, if any.</summary>
    private RoadStep? Follow(RoadMilestone milestone) => Play(milestone.Steps, searching: true);

    /// <summary>Plays steps, looking for a press out of reach by a search when <paramref name="searching"/>
    /// says so; returns the first press that could not be reached, if any.</summary>
    private RoadStep? Play(IEnumerable<RoadStep> steps, bool searching)
    {
        RoadStep? missed = null;
        foreach (var step in steps)
        {
            if (AtEnding)
            {
                return missed;
            }

            switch (step.Verb)
            {
                case RoadStep.Wait:
                    game.Wait(double.Parse(step.Argument, CultureInfo.InvariantCulture));
                    break;
                case RoadStep.WaitIdle:
                    game.WaitIdle();
                    break;
                default:
                    if (!Press(step, searching))
                    {
                        missed ??= step;
                    }

                    break;
            }
        }

        return missed;
    }

    private bool Press(RoadStep step, bool searching)
    {
        var target = game.Find(step);
        if (target is null && !searching)
        {
            return false;
        }

        if (target is null)
        {
            var save = SaveNow();
            var digest = save is null ? "" : Convert.ToHexString(SHA256.HashData(save));
            if (!searches.TryGetValue(digest, out var search))
            {
                search = new ButtonSearch(game, save, pressed, limits.States, limits.Depth);
                searches.Add(digest, search);
            }

            var before = search.Explored;
            var path = search.Find(step);
            StatesSearched += search.Explored - before;
            if (path is null)
            {
                // The search leaves the game at its last state: start again where the save stands.
                search.Rebuild([]);
                return false;
            }

            target = step.Target(ReachableButton.In(game.Scene));
            if (target is null)
            {
                throw new InvalidOperationException($"the search found {step} at a state that did not come back the same when rebuilt");
            }
        }

        game.Tap(game.Scene.DrawOrder[target.Index]);
        return true;
    }

    private byte[]? SaveNow()
    {
        var file = Path.Combine(game.DataFolder, ProgressStore.FileName);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    private static bool Same(byte[]? a, byte[]? b) => a is null ? b is null : b is not null && a.AsSpan().SequenceEqual(b);
}
