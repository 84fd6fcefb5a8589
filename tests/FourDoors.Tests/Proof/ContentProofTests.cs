/*
 * Tests content checking from two sides: a short ContentRun mutates scenes and pictures and
 * collects its own failures, and hand-written SVGs go straight to SvgArt.Check. The fixed seed is
 * there to make a failing run repeatable.
 */
using FourDoors.Proof;
using FourDoors.Runtime.Art;
using FourDoors.Runtime.Loading;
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
        // Without this, a run in which no mutation was ever reported would pass with an empty
        // failure list.
        Assert.True(run.Reported > 0);
    }

    /// <summary>
    /// The blank cases are a view box without area, a picture without shapes and a shape without
    /// paint. The line has no height of its own, yet its 2 unit stroke leaves visible pixels, so it
    /// must count as drawable.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 0\"></svg>", false)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"></svg>", false)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"><rect width=\"100\" height=\"100\" fill=\"none\"/></svg>", false)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1080 1920\"><line x1=\"0\" y1=\"5\" x2=\"1080\" y2=\"5\" stroke=\"#000\" stroke-width=\"2\"/></svg>", true)]
    public void A_picture_that_draws_nothing_is_a_problem_not_a_blank_view(string svg, bool drawable)
    {
        var folder = Directory.CreateTempSubdirectory("fourdoors-blank-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "picture.svg"), svg);
            using var fonts = new BundledFonts(ContentFolder.Locate().FontsDir);

            var problem = new SvgArt(folder, fonts).Check("picture.svg");

            // Check returns null for a usable picture and the problem's text otherwise.
            Assert.True(drawable == (problem is null), problem ?? "no problem");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
