namespace FourDoors.Game.Platform;

/// <summary>Ends the application.</summary>
public interface IApplication
{
    void Quit();
}
