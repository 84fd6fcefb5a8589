using FourDoors.Game.Items;
using FourDoors.Game.Platform;
using FourDoors.Game.State;
using FourDoors.Runtime.Scenes;

namespace FourDoors.Proof;

/// <summary>What must hold of the game between any two player actions, derived from the scene and
/// the item table rather than from a list of names, so new rooms are checked as they arrive.</summary>
public static class ShowableState
{
    /// <summary>The problems with the state the game is in now; empty when it can be shown and played on.
    /// An item flag is 0 to 4 unless the save file held it so (<see cref="PlayedGame.TakenOver"/>).
    /// The idle rules (no input cover left up, a button to press) only apply once nothing is pending.</summary>
    public static List<string> Problems(PlayedGame game)
    {
        var problems = new List<string>();
        var scene = game.Scene;
        foreach (var flag in SavedVariables.ItemFlags)
        {
            if (flag.Get() is var value and (< 0 or > 4) && game.TakenOver.GetValueOrDefault(flag.Name, value - 1) != value)
            {
                problems.Add($"{flag.Name} is {value}, outside 0 to 4");
            }
        }

        // Only the game scene's item box selects; elsewhere the record just mirrors the save file.
        var selected = HeldItems.BySlot.Where(i => i.State == 2).Select(i => i.Flag.Name).ToList();
        if (scene.Name == SceneNames.Main && selected.Count > 1)
        {
            problems.Add($"{selected.Count} items are selected at once: {string.Join(", ", selected)}");
        }

        // Hidden strips too: a view shown later must not open on a gap.
        foreach (var node in scene.DrawOrder.Where(n => n.Strip is not null))
        {
            var shows = node.Strip!.Visible(node.X, node.Y);
            if (!node.Strip.Cells.Any(c => Holds(c, shows)))
            {
                problems.Add($"strip '{node.Name}' at ({node.X}, {node.Y}) shows [{shows.X}, {shows.Y}], which no one picture of it covers");
            }
        }

        if (game.Runtime.IsIdle && !game.Game.App.QuitRequested)
        {
            foreach (var cover in scene.DrawOrder.Where(n => n.IsVisible && IsInputCover(n)))
            {
                problems.Add($"input cover '{cover.Name}' is still up with nothing playing");
            }

            if (scene.ReachableButtons().Count == 0)
            {
                problems.Add($"no button can be reached in {scene.Name}");
            }
        }

        return problems;
    }

    private static bool Holds(StripCell cell, DesignRect shown) =>
        cell.X <= shown.X && cell.Y <= shown.Y
        && shown.X + shown.Width <= cell.X + cell.Width && shown.Y + shown.Height <= cell.Y + cell.Height;

    /// <summary>An object that only takes taps: it draws nothing and runs nothing.</summary>
    public static bool IsInputCover(SceneNode node) =>
        node.Blocks && node.Art.Count == 0 && node.Buttons.Count == 0 && node.Children.Count == 0;
}
