using FourDoors.Proof;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>A short run of the save-file proof (tools/proof.sh saves runs the whole one): the real
/// game started on damaged, hand-edited and odd save files, each loaded and played on, set aside byte
/// for byte, or left alone with the player told.</summary>
[Collection(ProofCollection.Name)]
public sealed class SaveFileProofTests(ProofContent content)
{
    [Fact]
    public void Hand_edits_odd_files_and_random_edits_of_every_save_load_or_are_put_aside_and_the_game_goes_on()
    {
        var run = new SaveRun(content.Game);
        // A few saves of different rooms keep it short; the command takes every one.
        var saves = Repository.SaveFiles().Where((_, i) => i % 6 == 0).ToList();
        var finished = run.TryAll(SaveRun.Cases(saves, randomEdits: 200, everyCutAndFlip: false, seed: 5));

        Assert.True(finished && run.Failures.Count == 0, string.Join("\n", run.Failures.Take(5)) + "\n" + run.Figures());
        Assert.All(run.Outcomes.Values, count => Assert.True(count > 0, run.Figures()));
    }

    [Fact]
    public void A_save_file_that_links_outside_the_data_folder_is_read_but_never_written_through()
    {
        var link = SaveMutations.OddFiles(File.ReadAllBytes(Repository.SaveFiles()[^1])).Single(c => c.What.Contains("outside", StringComparison.Ordinal));
        var run = new SaveRun(content.Game);

        run.TryAll([link]);

        Assert.Empty(run.Failures);
        Assert.Equal(1, run.Outcomes[SaveOutcome.Loaded]);
    }
}
