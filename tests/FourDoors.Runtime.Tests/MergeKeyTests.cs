/*
 * Checks how scene files share pieces through YAML merge keys: which value wins, where faults in
 * shared pieces are reported, and what happens when a file is read again. Most scenes are the
 * Templates text with objects appended. Results are read from a started scene through Look, or
 * from the validator's list of problems.
 */
using FourDoors.Runtime.Loading;
using FourDoors.Runtime.Scenes;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

/// <summary>Scene files reuse pieces through YAML merge keys.</summary>
public sealed class MergeKeyTests : IDisposable
{
    private const string Templates = """
        templates:
          - &box { rect: [0, 0, 10, 10], art: pic.svg, shown: false }
          - &tap { button: [a.Hit], rect: [5, 5, 1, 1] }
          - &wide { <<: *box, rect: [0, 0, 20, 10] }
          - &slide { length: 0.4, end: hide, move: [[0, 0, 0], [0.4, -10, 0]] }

        """;

    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_merged_mapping_gives_its_keys_and_the_object_overrides_them()
    {
        content.Scene("S", Templates + """
            objects:
              - { <<: *box, name: Plain }
              - { <<: *box, name: Shown, shown: true }
              - { <<: [*tap, *box], name: Listed }
              - { <<: [{ shown: true }, *box], name: EarlierWins }
              - { <<: *wide, name: Chained }
              - name: Sliding
                <<: *box
                clip: { <<: *slide, end: hold, show: [[0.2, Plain]] }
            instances: [{ id: a, class: Probe }]
            """);

        var scene = content.Runtime("S").Scene;

        Assert.Equal((new DesignRect(0, 0, 10, 10), false, "pic.svg"), Look(scene, "Plain"));
        Assert.Equal((new DesignRect(0, 0, 10, 10), true, "pic.svg"), Look(scene, "Shown"));
        // In a list of merges the earlier mapping wins: tap gives the rect [5, 5, 1, 1], and box
        // fills in only art and shown, which tap lacks.
        Assert.Equal((new DesignRect(5, 5, 1, 1), false, "pic.svg"), Look(scene, "Listed"));
        Assert.Equal([new HandlerRef("a", "Hit")], scene.Find("Listed")!.Buttons);
        Assert.Equal((new DesignRect(0, 0, 10, 10), true, "pic.svg"), Look(scene, "EarlierWins"));
        // wide merges box itself and replaces the rect, so the width is 20 while art and shown
        // come through from box.
        Assert.Equal((new DesignRect(0, 0, 20, 10), false, "pic.svg"), Look(scene, "Chained"));
        var clip = scene.Find("Sliding")!.Clip!;
        // The clip's own end, hold, beats the hide in slide, while the length 0.4 and the move to
        // -10 are taken over.
        Assert.Equal((0.4, ClipEnd.Hold, -10f), (clip.Length, clip.End, clip.Move[^1].Values[0]));
        Assert.Equal(new ShowCue(0.2, "Plain"), Assert.Single(clip.Cues));
    }

    [Fact]
    public void A_fault_in_merged_content_is_reported_at_the_anchor_for_each_object_that_merges_it()
    {
        content.Scene("S", """
            templates:
              - &bad
                rect: [0, 0, 10]
                colour: red
            objects:
              - { <<: *bad, name: First }
              - { <<: *bad, name: Second }
              - { <<: 5, name: Third, rect: [0, 0, 1, 1] }
            """);

        var problems = ContentValidator.Validate(content.Content).Problems;

        Assert.Equal(
            [
                "scenes/S.yaml:4: First: rect must be 4 numbers",
                "scenes/S.yaml:4: Second: rect must be 4 numbers",
                "scenes/S.yaml:5: First: unknown key 'colour'",
                "scenes/S.yaml:5: Second: unknown key 'colour'",
                "scenes/S.yaml:9: <<: '<<' merges a mapping or a list of mappings (an anchor: *name)",
            ],
            problems.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_scene_read_again_reports_its_merge_faults_again_and_a_rewritten_file_is_read_anew()
    {
        // Merging changes the parsed file in place and each file is parsed once per process, so a
        // second read must still report what the first merge found.
        content.Scene("S", Templates + """
            objects:
              - { <<: 5, name: Odd, rect: [0, 0, 1, 1] }
            """);
        var first = ContentValidator.Validate(content.Content).Problems;
        var second = ContentValidator.Validate(content.Content).Problems;

        Assert.Equal("scenes/S.yaml:8: <<: '<<' merges a mapping or a list of mappings (an anchor: *name)", Assert.Single(first).ToString());
        Assert.Equal(first, second);

        // The file keeps its name but has new content. If the earlier parse were used again, Fixed
        // would not exist.
        content.Scene("S", Templates + """
            objects:
              - { <<: *wide, name: Fixed }
            instances: [{ id: a, class: Probe }]
            """);

        Assert.Equal((new DesignRect(0, 0, 20, 10), false, "pic.svg"), Look(content.Runtime("S").Scene, "Fixed"));
    }

    /// <summary>
    /// Gathers what merging can change into one value to compare. The object must exist and have
    /// exactly one picture, or the test fails here.
    /// </summary>
    private static (DesignRect Rect, bool Shown, string Art) Look(Scene scene, string name)
    {
        var node = scene.Find(name)!;
        return (node.Rect, node.IsShown, Assert.Single(node.Art));
    }
}
