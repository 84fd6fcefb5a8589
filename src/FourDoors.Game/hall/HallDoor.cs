using FourDoors.Game.Platform;

namespace FourDoors.Game.Hall;

/// <summary>Which way the hall turns.</summary>
internal enum Turn
{
    Right,
    Left,
}

/// <summary>One of the four doors of the hall: its closed position (1 to 4), its two pictures and
/// the animations that turn away from it. The four doors stand round the hall in the order red,
/// blue, yellow, green when turning right.</summary>
internal sealed record HallDoor(
    int Closed,
    Func<KaitenScript, ISceneObject> ClosedPicture,
    Func<KaitenScript, ISceneObject> OpenPicture,
    Func<KaitenScript, ISceneObject> TurnRightView,
    Func<KaitenScript, ISceneObject> TurnLeftView)
{
    private static readonly HallDoor[] Round =
    [
        new(1, k => k.RedCloseObject, k => k.RedOpenObject, k => k.RedToBlueObject, k => k.RedToGreenObject),
        new(2, k => k.BlueCloseObject, k => k.BlueOpenObject, k => k.BlueToYellowObject, k => k.BlueToRedObject),
        new(3, k => k.YellowCloseObject, k => k.YellowOpenObject, k => k.YellowToGreenObject, k => k.YellowToBlueObject),
        new(4, k => k.GreenCloseObject, k => k.GreenOpenObject, k => k.GreenToRedObject, k => k.GreenToYellowObject),
    ];

    /// <summary>The hall's position while this door is open in front.</summary>
    public int Open => (Closed * 10) + 1;

    /// <summary>The door in front at hall position <paramref name="basho"/>, open or closed; null for
    /// a value the hall never takes.</summary>
    public static HallDoor? Facing(int basho) => Round.FirstOrDefault(d => d.Closed == basho || d.Open == basho);

    /// <summary>The door that comes in front after turning from this one.</summary>
    public HallDoor Next(Turn turn) =>
        Round[(Closed - 1 + (turn == Turn.Right ? 1 : Round.Length - 1)) % Round.Length];

    /// <summary>The animation of turning from this door.</summary>
    public ISceneObject TurnView(KaitenScript hall, Turn turn) =>
        turn == Turn.Right ? TurnRightView(hall) : TurnLeftView(hall);
}
