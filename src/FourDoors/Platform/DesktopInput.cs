using FourDoors.Game.Platform;

namespace FourDoors.Platform;

/// <summary>A desktop has no system back key; Escape opens the quit dialog through the host instead.</summary>
public sealed class DesktopInput : IDeviceInput
{
    public bool IsAndroid => false;

    public bool BackKeyDown => false;
}
