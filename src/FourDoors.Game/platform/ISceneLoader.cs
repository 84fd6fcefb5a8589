namespace FourDoors.Game.Platform;

/// <summary>Replaces the current scene by the named one at the end of the frame.</summary>
public interface ISceneLoader
{
    void Load(string sceneName);
}
