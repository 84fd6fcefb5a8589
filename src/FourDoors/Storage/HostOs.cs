namespace FourDoors.Storage;

/// <summary>The desktop families whose data folders differ; every other Unix follows the XDG rule.</summary>
internal enum HostOs
{
    Unix,
    Windows,
    MacOS,
}
