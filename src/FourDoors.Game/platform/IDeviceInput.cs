namespace FourDoors.Game.Platform;

/// <summary>The platform queries the quit dialog's back-key hook asks every frame.</summary>
public interface IDeviceInput
{
    /// <summary>True only on a phone system with a system back key.</summary>
    bool IsAndroid { get; }

    /// <summary>True when the system back key went down in this frame.</summary>
    bool BackKeyDown { get; }
}
