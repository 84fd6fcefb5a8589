using System.Text;
using FourDoors.Game.State;
using FourDoors.Storage;

namespace FourDoors.Proof;

/// <summary>A bounded search over the buttons a player can reach, from a fresh start of the game on
/// one save file, level by level from the start. A state is rebuilt by starting again on the save and
/// tapping its path, waiting for the game to settle after each tap; as a rebuild costs a load of the
/// game scene, the game is taken on from each rebuilt state down untried buttons, state after state,
/// until it meets a state with none left. States are told apart by scene, the objects shown, the
/// strips' positions and the saved values, and each is kept once. What was explored is kept for later questions on the
/// same save, so a step already done costs the search only once. Only buttons that run a handler the
/// road itself presses are tapped: the menu, the settings and the hints would widen every level and
/// lead nowhere new, and the new game (pressed before the road begins and after it ends) would make
/// any save look finishable.</summary>
public sealed class ButtonSearch(PlayedGame game, byte[]? save, IReadOnlySet<string> handlers, int budget, int depth)
{
    private readonly List<State> explored = [];
    private readonly Queue<State> frontier = new();
    private readonly Dictionary<string, State> byKey = new(StringComparer.Ordinal);

    /// <summary>States found so far.</summary>
    public int Explored => explored.Count;

    /// <summary>A path of taps (by draw-order index) from a fresh start on the save to a settled state
    /// where <paramref name="step"/> can be pressed, with the game left in that state; null when none
    /// lies within the budget and depth.</summary>
    public IReadOnlyList<int>? Find(RoadStep step)
    {
        if (explored.Count == 0 && Rebuild([]))
        {
            Keep(Key(game), []);
        }

        foreach (var state in explored)
        {
            if (step.Target(state.Reachable) is not null)
            {
                return Rebuild(state.Path) ? state.Path : null;
            }
        }

        while (explored.Count < budget && frontier.TryPeek(out var parent))
        {
            var button = Untried(parent);
            if (button is null)
            {
                frontier.Dequeue();
                continue;
            }

            if (!Rebuild(parent.Path))
            {
                throw new InvalidOperationException("a state the search found did not come back when rebuilt");
            }

            // On from the rebuilt state, one untried button at a time, through states seen before too:
            // each state found keeps the taps that really led to it.
            var path = parent.Path;
            for (var at = parent; button is not null && explored.Count < budget; button = path.Count < depth ? Untried(at) : null)
            {
                game.Tap(game.Scene.DrawOrder[button.Index]);
                if (!Settled())
                {
                    break;
                }

                path = [.. path, button.Index];
                var key = Key(game);
                if (byKey.TryGetValue(key, out var known))
                {
                    at = known;
                    continue;
                }

                at = Keep(key, path);
                if (step.Target(at.Reachable) is not null)
                {
                    return at.Path;
                }
            }
        }

        return null;
    }

    /// <summary>Starts the game again on the save and taps <paramref name="path"/>; false when a tap
    /// left the game busy past the idle limit or quitting.</summary>
    public bool Rebuild(IReadOnlyList<int> path)
    {
        var file = Path.Combine(game.DataFolder, ProgressStore.FileName);
        if (save is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllBytes(file, save);
        }

        game.Start();
        if (!Settled())
        {
            return false;
        }

        foreach (var index in path)
        {
            game.Tap(game.Scene.DrawOrder[index]);
            if (!Settled())
            {
                return false;
            }
        }

        return true;
    }

    private bool Settled() => game.WaitIdle() && !game.Game.App.QuitRequested;

    /// <summary>The state the game is in now, told by <paramref name="key"/> and reached by <paramref name="path"/>.</summary>
    private State Keep(string key, IReadOnlyList<int> path)
    {
        var state = new State(path, ReachableButton.In(game.Scene));
        byKey.Add(key, state);
        explored.Add(state);
        if (path.Count < depth)
        {
            frontier.Enqueue(state);
        }

        return state;
    }

    /// <summary>The next button of <paramref name="state"/> not yet tapped from it that runs one of the
    /// road's handlers, or null when none is left.</summary>
    private ReachableButton? Untried(State state)
    {
        while (state.NextChild < state.Reachable.Count)
        {
            var button = state.Reachable[state.NextChild++];
            if (button.Handlers.Overlaps(handlers))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>What tells two settled states apart.</summary>
    public static string Key(PlayedGame game)
    {
        var key = new StringBuilder(game.Scene.Name).Append('|');
        foreach (var node in game.Scene.DrawOrder)
        {
            key.Append(node.IsVisible ? '1' : '0');
            if (node.IsVisible && node.Strip is not null)
            {
                key.Append('(').Append(node.X).Append(',').Append(node.Y).Append(')');
            }
        }

        foreach (var variable in SavedVariables.All)
        {
            key.Append('|').Append(game.Store.Read(variable.Key));
        }

        return key.ToString();
    }

    private sealed class State(IReadOnlyList<int> path, IReadOnlyList<ReachableButton> reachable)
    {
        public IReadOnlyList<int> Path => path;

        public IReadOnlyList<ReachableButton> Reachable => reachable;

        /// <summary>How many of <see cref="Reachable"/> have been tried (or passed over) from here.</summary>
        public int NextChild { get; set; }
    }
}
