using System.Globalization;

namespace FourDoors.Launch;

/// <summary>Reads the game's command line. A mistake yields an error line to print above the usage
/// (and exit 2), never a half-understood launch.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: FourDoors [options]

          (no options)      play in a window, starting at the title
          --validate        load every scene, picture and sound; print each problem; exit 1 if any
          --script FILE     drive the game with a script; exit 0 when it passes, 1 at the first failure
          --headless        with --script: run without a window (no screenshots)
          --data-dir DIR    keep the saved game and the picture cache in DIR
                            (a script without it plays in a fresh folder, never the player's save)
          --size WxH        open the window at W x H pixels (e.g. 540x960)
          --help            show this text

        FOURDOORS_CONTENT=DIR in the environment plays the content folder DIR instead of the game's own.
        """;

    /// <summary>The smallest window that still shows something of the game.</summary>
    public const int MinWindowSide = 64;

    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        string? script = null, dataDir = null;
        WindowSize? size = null;
        bool validate = false, headless = false, help = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg.StartsWith('-') && !seen.Add(arg))
            {
                return (null, $"{arg} is given twice");
            }

            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;

            switch (arg)
            {
                case "--help" or "-h":
                    help = true;
                    break;
                case "--validate":
                    validate = true;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--script":
                    script = Value();
                    if (script is null)
                    {
                        return (null, "--script needs a file");
                    }

                    break;
                case "--data-dir":
                    dataDir = Value();
                    if (dataDir is null)
                    {
                        return (null, "--data-dir needs a folder");
                    }

                    break;
                case "--size":
                    var text = Value();
                    if (text is null)
                    {
                        return (null, "--size needs a size such as 540x960");
                    }

                    size = ParseSize(text);
                    if (size is null)
                    {
                        return (null, $"--size '{text}' is not a size such as 540x960 (each side at least {MinWindowSide})");
                    }

                    break;
                default:
                    return (null, $"unknown option '{arg}'");
            }
        }

        if (help)
        {
            return (new LaunchOptions(LaunchMode.Help), null);
        }

        if (validate && (script is not null || headless))
        {
            return (null, "--validate cannot be combined with --script or --headless");
        }

        if (headless && script is null)
        {
            return (null, "--headless needs --script FILE");
        }

        var mode = validate ? LaunchMode.Validate : script is not null ? LaunchMode.Script : LaunchMode.Window;
        return (new LaunchOptions(mode, script, headless, dataDir, size), null);
    }

    private static WindowSize? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= MinWindowSide && h >= MinWindowSide && w <= 16384 && h <= 16384
                ? new WindowSize(w, h)
                : null;
    }
}
