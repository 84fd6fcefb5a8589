namespace FourDoors.Storage;

/// <summary>The two flushes to disk a save depends on: the new file's bytes, then the folder's record
/// of the rename. A seam so that tests can make either fail.</summary>
internal interface IDiskFlush
{
    void FlushFile(FileStream file);

    void FlushFolder(string folder);
}
