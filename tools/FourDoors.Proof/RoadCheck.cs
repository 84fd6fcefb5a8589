namespace FourDoors.Proof;

/// <summary><c>road FOLDER</c>: whether a fresh process on the save in FOLDER reaches the ending
/// (exit 0) or not (exit 1), and how it went.</summary>
public static class RoadCheck
{
    public static int Run(GameContent content, string folder, TextWriter output)
    {
        var road = new RoadToExit(Path.Combine(Repository.Root, RoadToExit.Walkthrough));
        var open = road.IsOpen(content, Path.Combine(folder, Storage.ProgressStore.FileName), out var where);
        output.WriteLine(where);
        return open ? 0 : 1;
    }
}
