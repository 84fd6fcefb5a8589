using FourDoors.Proof;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>A short run of the content proof (tools/proof.sh content runs the long one): mutated scene
/// files and pictures, each named by the validator the game runs at start, which never crashes.</summary>
public sealed class ContentProofTests
{
    [Fact]
    public void Mutated_scene_files_and_pictures_are_reported_with_their_file_and_never_crash_the_validator()
    {
        using var run = new ContentRun(seed: 8);

        run.Mutate(12);

        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        Assert.True(run.Reported > 0);
    }
}
