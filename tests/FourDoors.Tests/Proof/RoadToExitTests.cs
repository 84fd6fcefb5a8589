/*
 * Checks that the walkthrough can still bring a saved game to its ending, and that a hopeless save
 * is told apart from one merely played out of order. Each theory row carries a label and the text
 * of a save; IsOpen puts that text in a temporary folder and hands its path, with the shared
 * content, to the one static road. The last test plays no game: it feeds RoadToExit.Read a short
 * script and checks where it is cut.
 */
using FourDoors.Proof;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>The road to the exit from a saved game: open from saves the random player leaves with
/// steps done out of order, closed from saves that can never be finished.</summary>
[Collection(ProofCollection.Name)]
public sealed class RoadToExitTests(ProofContent content)
{
    private static readonly RoadToExit Road = new(Path.Combine(Repository.Root, RoadToExit.Walkthrough));

    /// <summary>
    /// In these rows 1 marks an item as taken, 2 as taken and selected, and 4 as used up. The label
    /// is there only for the failure message.
    /// </summary>
    public static TheoryData<string, string> OpenRoads => new()
    {
        { "a new game", "" },
        { "the cup taken before the circle and left selected", """{"CupToruSave":2}""" },
        { "the cup taken first, a hint seen", """{"CupToruSave":1,"HintMitaNoSave":1}""" },
        { "under the table looked at before anything was taken", """{"LookUnderTableSave":1}""" },
        { "the green room's decoration taken before the red room", """{"DekoToruSave":1}""" },
        // What a quit during the cup's opening leaves: the cup used up, the light not yet given.
        { "a quit while the cup let the light fall out", """{"CupToruSave":4,"RightToruSave":0}""" },
        { "near the end: the end button held", File.ReadAllText(Path.Combine(Repository.Saves, "yellow-end-button-held", "progress.json")) },
    };

    public static TheoryData<string, string> DeadEnds => new()
    {
        // Saves the game never writes (each pair is saved at once), as a hand edit can make them.
        { "the fork used up with no bean on it", """{"ForkToruSave":4,"BeenJunpSave":1,"BeenToruSave":0}""" },
        { "the bean on the fork used up and no water brought", """{"ForkToruSave":4,"BeenJunpSave":1,"BeenToruSave":4,"SenToruSave":4,"HasigoWarterSave":0}""" },
    };

    [Theory]
    [MemberData(nameof(OpenRoads))]
    public void A_save_with_steps_done_out_of_order_still_has_its_road_to_the_exit(string situation, string save)
    {
        Assert.True(IsOpen(save, out var where), $"{situation}: {where}");
    }

    [Theory]
    [MemberData(nameof(DeadEnds))]
    public void A_save_that_can_never_be_finished_has_no_road_and_says_which_value_it_could_not_make(string situation, string save)
    {
        Assert.False(IsOpen(save, out var where), situation);
        // A closed road alone would not do: the reason must come from a milestone whose value
        // could not be reached, not from some other failure.
        Assert.Contains("was not made", where);
    }

    [Fact]
    public void The_walkthrough_is_cut_at_each_saved_value_it_expects_and_ends_at_the_exit()
    {
        // Steps before IntoTheGame are dropped, and so is expect-visible. Each expect-store closes
        // a milestone, AtTheExit closes the last one, and what follows it is ignored, so the final
        // expect-store adds no third milestone.
        string[] lines =
        [
            "press ClearPaneYesButton", RoadToExit.IntoTheGame, "wait-idle", "expect-visible RedCloseObject",
            "press CupUp01 redObject03", "expect-store CupToruSave 1", "wait 0.4", "press RedBack",
            RoadToExit.AtTheExit, "press EndingHomeButton", "expect-store CupToruSave 0",
        ];

        var milestones = RoadToExit.Read(lines);

        Assert.Equal(["CupToruSave 1", "the ending"], milestones.Select(m => m.ToString()));
        Assert.Equal(["press NextScene", "wait-idle", "press CupUp01 redObject03"], milestones[0].Steps.Select(s => s.ToString()));
        Assert.Equal(["wait 0.4", "press RedBack"], milestones[1].Steps.Select(s => s.ToString()));
    }

    private bool IsOpen(string save, out string where)
    {
        var folder = Directory.CreateTempSubdirectory("fourdoors-road-test-").FullName;
        try
        {
            var file = Path.Combine(folder, "progress.json");
            // With no text no file is written, and the road then starts from a path where nothing
            // exists.
            if (save.Length > 0)
            {
                File.WriteAllText(file, save);
            }

            return Road.IsOpen(content.Game, file, out where);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
