using System.Text;
using FourDoors.Game.State;
using FourDoors.Storage;

namespace FourDoors.Proof;

/// <summary>A bounded breadth-first search over the buttons a player can reach, from a fresh start
/// of the game on one save file: each state is rebuilt by starting again on that save and tapping its
/// path, waiting for the game to settle after each tap. States are told apart by scene, the objects
/// shown, the strips' positions and the saved values, and each is kept once. What was explored is kept
/// for later questions on the same save, so a step already done costs the search only once. Only
/// buttons that run a handler the road itself presses are tapped: the menu, the settings and the hints
/// would widen every level and lead nowhere new, and the new game (pressed before the road begins and
/// after it ends) would make any save look finishable.</summary>
public sealed class ButtonSearch(PlayedGame game, byte[]? save, IReadOnlySet<string> handlers, int budget, int depth)
{
    private readonly List<State> explored = [];
    private readonly Queue<State> frontier = new();
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private State? expanding;
    private int nextChild;

    /// <summary>States rebuilt so far.</summary>
    public int Explored => explored.Count;

    /// <summary>A path of taps (by draw-order index) from a fresh start on the save to a settled state
    /// where <paramref name="step"/> can be pressed, with the game left in that state; null when none
    /// lies within the budget and depth.</summary>
    public IReadOnlyList<int>? Find(RoadStep step)
    {
        if (explored.Count == 0)
        {
            Add([]);
        }

        foreach (var state in explored)
        {
            if (step.Target(state.Reachable) is not null)
            {
                return Rebuild(state.Path) ? state.Path : null;
            }
        }

        while (explored.Count < budget)
        {
            if (expanding is null || nextChild >= expanding.Reachable.Count)
            {
                if (frontier.Count == 0)
                {
                    expanding = null;
                    return null;
                }

                expanding = frontier.Dequeue();
                nextChild = 0;
            }

            var button = expanding.Reachable[nextChild++];
            if (!button.Handlers.Overlaps(handlers))
            {
                continue;
            }

            if (Add([.. expanding.Path, button.Index]) is { } found && step.Target(found.Reachable) is not null)
            {
                return found.Path;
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
        if (!game.WaitIdle())
        {
            return false;
        }

        foreach (var index in path)
        {
            game.Tap(game.Scene.DrawOrder[index]);
            if (!game.WaitIdle())
            {
                return false;
            }
        }

        return true;
    }

    private State? Add(IReadOnlyList<int> path)
    {
        if (!Rebuild(path) || !seen.Add(Key(game)))
        {
            return null;
        }

        var state = new State(path, ReachableButton.In(game.Scene));
        explored.Add(state);
        if (path.Count < depth)
        {
            frontier.Enqueue(state);
        }

        return state;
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

    private sealed record State(IReadOnlyList<int> Path, IReadOnlyList<ReachableButton> Reachable);
}
