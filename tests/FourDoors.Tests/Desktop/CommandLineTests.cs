/*
 * Pins down how a command line is read and how a bad one is answered. Most tests write the
 * arguments as one string, cut it with Split and hand it to CommandLine.Parse, which returns
 * options and an error of which exactly one is null in the cases here. The tests that run a
 * Launcher check what a caller of the program sees: the exit code and which of the two writers
 * gets the text. Everything runs in process, with StringWriters in place of the terminal.
 */
using FourDoors.Launch;
using Xunit;

namespace FourDoors.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Each row is compared with the whole options value, so a switch that also disturbed another
    /// setting fails its row. "--validate --help" shows help winning over another mode, and
    /// 16384x64 sits on both limits of a side at once.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", new LaunchOptions(LaunchMode.Window) },
        { "--help", new LaunchOptions(LaunchMode.Help) },
        { "-h", new LaunchOptions(LaunchMode.Help) },
        { "--validate", new LaunchOptions(LaunchMode.Validate) },
        { "--data-dir /tmp/d", new LaunchOptions(LaunchMode.Window, DataDir: "/tmp/d") },
        { "--size 540x960", new LaunchOptions(LaunchMode.Window, Size: new WindowSize(540, 960)) },
        { "--size 1000X1000 --data-dir d", new LaunchOptions(LaunchMode.Window, DataDir: "d", Size: new WindowSize(1000, 1000)) },
        { "--script walk.txt", new LaunchOptions(LaunchMode.Script, ScriptFile: "walk.txt") },
        { "--headless --script walk.txt", new LaunchOptions(LaunchMode.Script, ScriptFile: "walk.txt", Headless: true) },
        { "--script walk.txt --headless --data-dir d --size 541x963", new LaunchOptions(LaunchMode.Script, "walk.txt", true, "d", new WindowSize(541, 963)) },
        { "--validate --help", new LaunchOptions(LaunchMode.Help) },
        { "--verbose", new LaunchOptions(LaunchMode.Window, Verbose: true) },
        { "--script walk.txt --verbose --headless", new LaunchOptions(LaunchMode.Script, ScriptFile: "walk.txt", Headless: true, Verbose: true) },
        { "--size 16384x64", new LaunchOptions(LaunchMode.Window, Size: new WindowSize(16384, 64)) },
        { "--watch", new LaunchOptions(LaunchMode.Window, Watch: true) },
        { "--script walk.txt --watch", new LaunchOptions(LaunchMode.Script, ScriptFile: "walk.txt", Watch: true) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_every_valid_launch(string line, LaunchOptions expected)
    {
        var (options, error) = CommandLine.Parse(Split(line));

        Assert.Null(error);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The reason is only a fragment to look for, so rows can pin the whole message or just its
    /// start. A value starting with one dash is still read as the size (-540x960), while "--script
    /// --headless" counts as a missing file. 40 and 16385 fall outside the range 64 to 16384, and
    /// 99999999999 does not fit an int, yet must come back as an error and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("walk.txt", "unknown option 'walk.txt'")]
    [InlineData("--script", "--script needs a file")]
    [InlineData("--script --headless", "--script needs a file")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--size", "--size needs a size")]
    [InlineData("--size 540", "--size '540' is not a size")]
    [InlineData("--size 540x", "--size '540x' is not a size")]
    [InlineData("--size -540x960", "--size '-540x960' is not a size")]
    [InlineData("--size 40x960", "--size '40x960' is not a size")]
    [InlineData("--size 540x960x2", "is not a size")]
    [InlineData("--size 99999999999x960", "is not a size")]
    [InlineData("--size 16385x960", "--size '16385x960' is not a size such as 540x960 (each side 64 to 16384)")]
    [InlineData("--verbose --verbose", "--verbose is given twice")]
    [InlineData("--headless", "--headless needs --script")]
    [InlineData("--validate --script a.txt", "--validate cannot be combined")]
    [InlineData("--validate --watch", "--validate cannot be combined with --script, --headless or --watch")]
    [InlineData("--data-dir a --data-dir b", "--data-dir is given twice")]
    public void Rejects_mistakes_with_a_reason(string line, string reason)
    {
        var (options, error) = CommandLine.Parse(Split(line));

        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    /// <summary>Blank values, as an unset shell variable gives them (<c>--data-dir "$DIR"</c>): taken
    /// for none, a script would play on the player's own saved game.</summary>
    [Theory]
    [InlineData("--data-dir needs a folder, and the value given is blank", "--script", "walk.txt", "--headless", "--data-dir", "")]
    [InlineData("--data-dir needs a folder, and the value given is blank", "--data-dir", "  ")]
    [InlineData("--data-dir needs a folder, and the value given is blank", "--data-dir", "\t")]
    [InlineData("--script needs a file, and the value given is blank", "--script", "", "--headless")]
    [InlineData("--script needs a file, and the value given is blank", "--script", " ")]
    public void A_blank_value_is_a_mistake_not_a_missing_switch(string reason, params string[] args)
    {
        // The same array goes to the parser and to a full run, which ties the parser's message to
        // what is printed.
        var (options, error) = CommandLine.Parse(args);
        var errors = new StringWriter();
        var code = new Launcher(new StringWriter(), errors, _ => null).Run(args);

        Assert.Null(options);
        Assert.Equal(reason, error);
        Assert.Equal(2, code);
        // Only the first line is compared, since more text may follow the reason; TrimEnd drops
        // the '\r' that a Windows line end leaves after the split.
        Assert.Equal($"FourDoors: {reason}", errors.ToString().Split('\n')[0].TrimEnd('\r'));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--script")]
    [InlineData("--size big")]
    public void A_mistake_prints_the_usage_and_exits_2(string line)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = new Launcher(output, errors, _ => null).Run(Split(line));

        Assert.Equal(2, code);
        Assert.Contains("Usage: FourDoors", errors.ToString());
        // The usage after a mistake goes to the error writer alone, so a caller that reads the
        // output gets none of it.
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var output = new StringWriter();

        // Help was asked for, so here the same usage is ordinary output and the exit code is 0.
        var code = new Launcher(output, new StringWriter(), _ => null).Run(["--help"]);

        Assert.Equal(0, code);
        Assert.Contains("--script FILE", output.ToString());
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all. There is no quoting, so a blank
    /// value or one with a space cannot be written this way; tests of those pass an array.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
