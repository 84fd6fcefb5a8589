using FourDoors.Proof;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>A short run of the walkthrough cut short inside its steps (tools/proof.sh cuts runs them all).</summary>
[Collection(ProofCollection.Name)]
public sealed class CutsTests(ProofContent content)
{
    /// <summary>The winning taps of the steps that use an item up at once and give what comes of it at their end.</summary>
    private static readonly HashSet<string> UseThenGive = ["CupClick", "CupseleClick01", "DekoBlue", "MaruUpButton0304", "BigEnClick"];

    [Fact]
    public void A_quit_a_kill_or_Home_inside_a_step_leaves_a_save_from_which_a_fresh_process_reaches_the_ending()
    {
        var result = CutsCommand.Try(content.Game, steps: 6, UseThenGive);

        Assert.True(result.Failures.Count == 0, string.Join("\n", result.Failures.Select(f => f.What).Append(result.Figures)));
        // Most moments are ones a player can make (Home is out of reach while a close-up hides the menu).
        Assert.True(result.Made > result.Tried / 2, result.Figures);
        Assert.Equal(result.Made, result.Reached);
    }
}
