namespace FourDoors.Game.Platform;

/// <summary>The names of the game's three scenes.</summary>
public static class SceneNames
{
    public const string Start = "StartScene";
    public const string Main = "MainScene";
    public const string Ending = "EndingScene";
}
