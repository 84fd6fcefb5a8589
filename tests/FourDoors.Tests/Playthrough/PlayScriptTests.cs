using FourDoors.Runtime.Loading;
using FourDoors.Tests.Desktop;
using Xunit;

namespace FourDoors.Tests.Playthrough;

/// <summary>Plays every script under tests/scripts against the built game, headless, each from the
/// saved game its opening comments name (<c># save: tests/saves/NAME</c>) or from a new game, as the
/// game itself starts a script from the command line.</summary>
public sealed class PlayScriptTests
{
    private static readonly string Repository = Path.GetDirectoryName(ContentFolder.Locate().Root)!;

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository, "tests", "scripts"), "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetRelativePath(Repository, file).Replace('\\', '/'));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_passes(string script)
    {
        // Run from the repository, as the README does: a "# save:" folder is taken from the current folder.
        var result = GameProcess.Run(["--script", script, "--headless"], workingDirectory: Repository);

        Assert.True(result.ExitCode == 0, result.ToString());
    }
}
