namespace FourDoors.Storage;

/// <summary>The file-system calls a save is made of, in the order it makes them: create the temporary
/// file, write it, flush it to disk, rename it over the save, flush the folder's record of the rename
/// (and delete the temporary file when a step fails). A seam so that tests can make any one of them
/// fail, or stop the process there.</summary>
internal interface ISaveDisk
{
    FileStream CreateNew(string path);

    void Write(FileStream file, byte[] contents);

    void FlushFile(FileStream file);

    void Rename(string from, string to);

    void FlushFolder(string folder);

    void Delete(string path);
}
