using FourDoors.Runtime.Loading;
using FourDoors.Tests.Desktop;
using Xunit;

namespace FourDoors.Tests.Playthrough;

/// <summary>Plays every script under tests/scripts against the built game, headless, each from the
/// saved game its first lines name (<c># save: tests/saves/NAME</c>) or from a new game.</summary>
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
        var path = Path.Combine(Repository, script);
        var dataDir = Directory.CreateTempSubdirectory("fourdoors-play-").FullName;
        try
        {
            if (SaveNamedIn(path) is { } save)
            {
                File.Copy(Path.Combine(Repository, save, "progress.json"), Path.Combine(dataDir, "progress.json"));
            }

            var result = GameProcess.Run(["--script", path, "--headless", "--data-dir", dataDir]);

            Assert.True(result.ExitCode == 0, result.ToString());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static string? SaveNamedIn(string script) =>
        File.ReadLines(script)
            .TakeWhile(line => line.StartsWith('#') || line.Length == 0)
            .Select(line => line.TrimStart('#', ' '))
            .FirstOrDefault(line => line.StartsWith("save:", StringComparison.Ordinal))?["save:".Length..].Trim();
}
