using System.Globalization;

namespace FourDoors.Runtime.Scripting;

/// <summary>One line of a play script: a verb and its arguments, checked when the script is read.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args)
{
    /// <summary>The longest wait a script may ask for: ten minutes of game time, far beyond any
    /// animation, yet short enough that a typo cannot keep a run going for hours.</summary>
    public const double MaxWaitSeconds = 600;

    private static readonly Dictionary<string, (int Min, int Max, string Usage)> Verbs = new(StringComparer.Ordinal)
    {
        ["press"] = (1, 2, "press HANDLER [WITHIN]"),
        ["tap"] = (1, 1, "tap OBJECT"),
        ["tap-at"] = (2, 2, "tap-at X Y"),
        ["key"] = (1, 1, "key NAME"),
        ["wait"] = (1, 1, "wait SECONDS"),
        ["wait-idle"] = (0, 0, "wait-idle"),
        ["expect-visible"] = (1, 1, "expect-visible OBJECT"),
        ["expect-hidden"] = (1, 1, "expect-hidden OBJECT"),
        ["expect-scene"] = (1, 1, "expect-scene NAME"),
        ["expect-log"] = (1, int.MaxValue, "expect-log TEXT"),
        ["expect-store"] = (2, 2, "expect-store KEY VALUE"),
        ["screenshot"] = (1, 1, "screenshot FILE"),
    };

    /// <summary>The rest of the line after the verb, for texts that may hold spaces.</summary>
    public string Text { get; init; } = "";

    /// <summary>Reads a script; blank lines and lines starting with # are skipped.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string script, out ScriptResult? error)
    {
        error = null;
        var commands = new List<ScriptCommand>();
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var verb = parts[0];
            var args = parts[1..];
            if (!Verbs.TryGetValue(verb, out var shape))
            {
                error = ScriptResult.Fail(i + 1, $"unknown command '{verb}'");
                return commands;
            }

            if (args.Length < shape.Min || args.Length > shape.Max)
            {
                error = ScriptResult.Fail(i + 1, $"expected: {shape.Usage}");
                return commands;
            }

            if (NumbersProblem(verb, args, shape.Usage) is { } problem)
            {
                error = ScriptResult.Fail(i + 1, problem);
                return commands;
            }

            commands.Add(new ScriptCommand(i + 1, verb, args) { Text = line[verb.Length..].Trim() });
        }

        return commands;
    }

    /// <summary>What is wrong with the numbers a verb takes, or null: a wait lasts from 0 to
    /// <see cref="MaxWaitSeconds"/>, a tap lands at a finite point, a saved value is a whole number.</summary>
    private static string? NumbersProblem(string verb, string[] args, string usage) => verb switch
    {
        "wait" => ParseNumber(args[0]) is >= 0 and <= MaxWaitSeconds ? null : $"wait takes 0 to {MaxWaitSeconds} seconds, not '{args[0]}'",
        "tap-at" => args.FirstOrDefault(a => !double.IsFinite(ParseNumber(a) ?? double.NaN)) is { } bad
            ? $"expected: {usage} (with numbers), not '{bad}'"
            : null,
        "expect-store" => int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? null
            : $"expected: {usage} (with a whole number), not '{args[1]}'",
        _ => null,
    };

    private static double? ParseNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    public double Number(int index) => double.Parse(Args[index], NumberStyles.Float, CultureInfo.InvariantCulture);
}

/// <summary>How a script run ended: passed, or the line that failed and why.</summary>
public sealed record ScriptResult(bool Passed, int Line, string Reason)
{
    public static ScriptResult Pass { get; } = new(true, 0, "");

    public static ScriptResult Fail(int line, string reason) => new(false, line, reason);

    public override string ToString() => Passed ? "script passed" : $"line {Line}: {Reason}";
}
