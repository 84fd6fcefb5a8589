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
          --size WxH        open the window at W x H pixels (e.g. 540x960; each side 64 to 16384)
          --verbose         print every log line on the terminal, not only the errors
          --watch           reload a picture or scene file as soon as it changes on disk, keeping
                            the game where it is; a content problem shows in the window
          --help            show this text

        FOURDOORS_CONTENT=DIR in the environment plays the content folder DIR instead of the game's own.
        """;

    /// <summary>The smallest window that still shows something of the game.</summary>
    public const int MinWindowSide = 64;

    /// <summary>The largest window side: more than any screen, and about what graphics drivers allocate at most.</summary>
    public const int MaxWindowSide = 16384;

    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var given = new Switches();
        // Only arguments reached as switches are recorded, since a value is consumed before the
        // loop gets to it. Comparison is by exact text, so --help and -h together don't count as a
        // repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg.StartsWith('-') && !seen.Add(arg))
            {
                return (null, $"{arg} is given twice");
            }

            // Shares the loop's i, so taking a value also skips it in the walk. With "--script
            // a.txt --verbose" it returns a.txt and the loop resumes at --verbose. It returns null
            // without advancing at the end of the list or before something starting with "--", so
            // "--script --headless" reports a missing file. A value with a single leading dash is
            // accepted.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;

            // Stops at the first mistake, so later arguments go unread.
            if (Read(arg, Value, given) is { } error)
            {
                return (null, error);
            }
        }

        return Combine(given);
    }

    /// <summary>Takes one switch (and its value) into <paramref name="given"/>; returns what is wrong with it, or null.</summary>
    private static string? Read(string arg, Func<string?> value, Switches given)
    {
        switch (arg)
        {
            case "--help" or "-h":
                given.Help = true;
                return null;
            case "--validate":
                given.Validate = true;
                return null;
            case "--headless":
                given.Headless = true;
                return null;
            case "--verbose":
                given.Verbose = true;
                return null;
            case "--watch":
                given.Watch = true;
                return null;
            case "--script":
                given.Script = value();
                return Needs(arg, given.Script, "a file");
            case "--data-dir":
                given.DataDir = value();
                return Needs(arg, given.DataDir, "a folder");
            case "--size":
                var text = value();
                given.Size = text is null ? null : ParseSize(text);
                return Needs(arg, text, "a size such as 540x960")
                    ?? (given.Size is null ? $"--size '{text}' is not a size such as 540x960 (each side {MinWindowSide} to {MaxWindowSide})" : null);
            default:
                return $"unknown option '{arg}'";
        }
    }

    /// <summary>What is wrong with a switch's value, or null. A blank value is refused, not taken for
    /// none: an unset shell variable in <c>--data-dir "$DIR"</c> must not put a script on the
    /// player's own saved game.</summary>
    private static string? Needs(string arg, string? value, string what) =>
        value is null ? $"{arg} needs {what}"
        : string.IsNullOrWhiteSpace(value) ? $"{arg} needs {what}, and the value given is blank"
        : null;

    /// <summary>Checks that the switches go together and says what to launch.</summary>
    private static (LaunchOptions? Options, string? Error) Combine(Switches given)
    {
        // Comes before the combination checks, so --help with --headless alone still shows the
        // help. An unknown option beside --help has already failed in Read.
        if (given.Help)
        {
            return (new LaunchOptions(LaunchMode.Help), null);
        }

        if (given.Validate && (given.Script is not null || given.Headless || given.Watch))
        {
            return (null, "--validate cannot be combined with --script, --headless or --watch");
        }

        if (given.Headless && given.Script is null)
        {
            return (null, "--headless needs --script FILE");
        }

        // The checks above leave Script null whenever Validate is set, so the order of these two
        // tests can't hide a script.
        var mode = given.Validate ? LaunchMode.Validate : given.Script is not null ? LaunchMode.Script : LaunchMode.Window;
        return (new LaunchOptions(mode, given.Script, given.Headless, given.DataDir, given.Size, given.Verbose, given.Watch), null);
    }

    private static WindowSize? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces fail, as do an empty side
        // ("540x") and a number too large for int. Both limits are inclusive: 64x16384 passes,
        // 63x960 doesn't.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide
                ? new WindowSize(w, h)
                : null;
    }

    /// <summary>The switches as read, before they are checked against each other.</summary>
    private sealed class Switches
    {
        public bool Help { get; set; }

        public bool Validate { get; set; }

        public bool Headless { get; set; }

        public bool Verbose { get; set; }

        public bool Watch { get; set; }

        public string? Script { get; set; }

        public string? DataDir { get; set; }

        public WindowSize? Size { get; set; }
    }
}
