namespace FourDoors.Game.Platform;

/// <summary>The names of the game's three scenes.</summary>
public static class SceneNames
{
    public const string Start = "StartScene";
    public const string Main = "MainScene";
    public const string Ending = "EndingScene";

    /// <summary>Every scene the game loads.</summary>
    public static readonly IReadOnlyList<string> All = [Start, Main, Ending];
}
