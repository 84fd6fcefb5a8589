namespace FourDoors.Game.Rooms.Green;

/// <summary>The six bends of the right hole, one per step: which way the tunnel bends, the picture
/// it arrives at and the one it leaves. Walked backwards, the bends are the maze's answer.</summary>
public static class RightHoleBends
{
    public sealed record Bend(bool TurnsLeft, RightHoleView Shows, RightHoleView? Hides);

    private static readonly Bend[] Steps =
    [
        new(TurnsLeft: true, RightHoleView.First, RightHoleView.Second),
        new(TurnsLeft: true, RightHoleView.Second, RightHoleView.First),
        new(TurnsLeft: false, RightHoleView.First, RightHoleView.Second),
        new(TurnsLeft: true, RightHoleView.Second, RightHoleView.First),
        new(TurnsLeft: false, RightHoleView.Second, RightHoleView.First),
        new(TurnsLeft: false, RightHoleView.End, null),
    ];

    /// <summary>The bend taken from step 1 to 6, or null at any other step.</summary>
    public static Bend? At(int step) => step is >= 1 and <= 6 ? Steps[step - 1] : null;
}
