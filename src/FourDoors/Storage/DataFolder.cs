namespace FourDoors.Storage;

/// <summary>The folder that holds the saved game and the log: the user's data folder for the game,
/// or the folder given with <c>--data-dir</c>.</summary>
public sealed class DataFolder
{
    public const string GameFolderName = "FourDoors";

    private DataFolder(string path, string? problem)
    {
        Path = path;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>Why the folder could not be created, or null. The game still runs: the log then
    /// writes to standard output only and every save reports its failure.</summary>
    public string? Problem { get; }

    /// <summary>Finds the folder (<paramref name="explicitDirectory"/> wins when given) and creates
    /// it if missing.</summary>
    public static DataFolder Prepare(string? explicitDirectory)
    {
        var path = Locate(explicitDirectory, CurrentOs(), Environment.GetEnvironmentVariable, UserHome());
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolder(path, $"cannot create the data folder {path}: {e.Message}");
        }
    }

    /// <summary>The full path of the folder: the explicit one, or the game's folder inside the
    /// platform's per-user data location. The command line refuses a blank explicit folder, so an
    /// empty one never stands for the player's own.</summary>
    internal static string Locate(string? explicitDirectory, HostOs os, Func<string, string?> environment, string home)
    {
        if (explicitDirectory is not null)
        {
            return System.IO.Path.GetFullPath(explicitDirectory);
        }

        var root = os switch
        {
            HostOs.Windows => NonEmpty(environment("LOCALAPPDATA"))
                ?? System.IO.Path.Combine(home, "AppData", "Local"),
            HostOs.MacOS => System.IO.Path.Combine(home, "Library", "Application Support"),
            // XDG asks to ignore a relative XDG_DATA_HOME.
            _ => NonEmpty(environment("XDG_DATA_HOME")) is { } xdg && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(home, ".local", "share"),
        };
        return System.IO.Path.Combine(root, GameFolderName);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    private static HostOs CurrentOs() =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Unix;

    private static string UserHome() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
