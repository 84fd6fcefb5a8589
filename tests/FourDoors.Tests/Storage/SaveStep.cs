namespace FourDoors.Tests.Storage;

/// <summary>The steps of one save, in order (see ISaveDisk).</summary>
public enum SaveStep
{
    Create,
    Write,
    FlushFile,
    Rename,
    FlushFolder,
}
