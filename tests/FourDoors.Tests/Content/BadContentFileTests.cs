using System.Diagnostics;
using FourDoors.Runtime.Loading;
using FourDoors.Tests.Storage;
using Xunit;

namespace FourDoors.Tests.Content;

/// <summary>Content files that would hang or crash the check rather than be named: each is one
/// problem line naming the file, and the check ends.</summary>
public sealed class BadContentFileTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [LinuxTheory]
    [InlineData("fifo", "scenes/EndingScene.yaml", "scenes/EndingScene.yaml: EndingScene: is a FIFO, not a regular file")]
    [InlineData("fifo", "scenes/main/menu.yaml", "scenes/main/menu.yaml: file: is a FIFO, not a regular file")]
    [InlineData("fifo", "art/hall/corner.svg", "art/hall/corner.svg: art 'hall/corner.svg' is a FIFO, not a regular file")]
    [InlineData("nest 40000", "scenes/EndingScene.yaml", "scenes/EndingScene.yaml:{line}: yaml: lists and mappings nest more than 200 deep here")]
    [InlineData("nest 199", "scenes/EndingScene.yaml", "scenes/EndingScene.yaml:{line}: yaml: lists and mappings nest more than 200 deep here")]
    [InlineData("nest 198", "scenes/EndingScene.yaml", null)]
    [InlineData("delete", "scenes/MainScene.yaml", "scenes/MainScene.yaml: MainScene: no such scene")]
    public void One_is_named_in_one_line_and_the_check_ends(string fault, string file, string? said)
    {
        using var copy = new ContentCopy();
        var path = Path.Combine(copy.Root, file);
        var line = 0;
        switch (fault.Split(' '))
        {
            case ["fifo"]:
                File.Delete(path);
                MakeFifo(path);
                break;
            case ["nest", var levels]:
                // Lists inside lists under the scene's templates, which only a merge would read.
                line = File.ReadLines(path).Count() + 2;
                var depth = int.Parse(levels);
                File.AppendAllText(path, $"templates:\n  - {new string('[', depth)}{new string(']', depth)}\n");
                break;
            default:
                File.Delete(path);
                break;
        }

        var validation = Task.Run(() => ContentValidator.Validate(copy.Folder));
        if (!validation.Wait(Limit))
        {
            Release(path);
            Assert.Fail($"the check hung on {file} ({fault})");
        }

        var report = validation.Result;
        if (said is null)
        {
            Assert.Empty(report.Problems);
        }
        else
        {
            // Other files may fault for what they miss; this file is named once.
            Assert.Equal([said.Replace("{line}", line.ToString())], report.Problems.Where(p => p.StartsWith(file + ":", StringComparison.Ordinal)));
            Assert.False(report.Ok);
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Lets a reader stuck opening the FIFO go, so a failed test does not hang the run.</summary>
    private static void Release(string path)
    {
        if (File.Exists(path) && Runtime.Files.SpecialFile.Kind(path) == "a FIFO")
        {
            using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
        }
    }
}
