namespace FourDoors.Game.Platform;

/// <summary>Opens a web page in the system's browser.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
