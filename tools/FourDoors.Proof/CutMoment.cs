using System.Globalization;

namespace FourDoors.Proof;

/// <summary>A moment inside a step of the walkthrough: <paramref name="Frames"/> frames after the tap
/// of its press number <paramref name="Press"/> (counted among the road's presses from the title), and
/// how the game is cut short there.</summary>
public sealed record CutMoment(int Press, int Frames, CutKind Kind)
{
    /// <summary>The moment as the arguments of the trial that makes it.</summary>
    public string[] Arguments => [Press.ToString(CultureInfo.InvariantCulture), Frames.ToString(CultureInfo.InvariantCulture), Kind.ToString()];

    public static CutMoment Parse(IReadOnlyList<string> arguments) => new(
        int.Parse(arguments[0], CultureInfo.InvariantCulture),
        int.Parse(arguments[1], CultureInfo.InvariantCulture),
        Enum.Parse<CutKind>(arguments[2]));

    public override string ToString() => $"{Kind.ToString().ToLowerInvariant()} {Frames} frames after press {Press}";
}
