using FourDoors.Game.Rooms.Green;

namespace FourDoors.Game.Tests.Rooms.Green;

public sealed class TapSequenceTests
{
    [Theory]
    [InlineData("MMLMLM", "MMLMLM", true)]
    [InlineData("LMMLMLM", "MMLMLM", true)]           // earlier wrong taps do no harm
    [InlineData("LLLLLLMMLMLM", "MMLMLM", true)]
    [InlineData("MMLMLML", "MMLMLM", false)]          // the answer must be the last taps
    [InlineData("MLMLM", "MMLMLM", false)]            // shorter texts are never judged
    [InlineData("", "MMLMLM", false)]
    [InlineData("LRRLRLL", "RRLRLL", true)]
    [InlineData("RRLRL", "RRLRLL", false)]
    [InlineData("BsBsBBssB", "sBsBBssB", true)]
    [InlineData("BsBsBBSsB", "sBsBBssB", false)]      // case matters: "S" is not "s"
    [InlineData("sbsbbssb", "sBsBBssB", false)]
    [InlineData("sBsBBssb", "sBsBBssB", false)]
    public void Judges_only_the_last_letters_exactly(string taps, string answer, bool accepted) =>
        Assert.Equal(accepted, TapSequence.EndsWithAnswer(taps, answer));
}
