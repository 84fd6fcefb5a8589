using System.Runtime.InteropServices;

namespace FourDoors.Window;

/// <summary>Gives the memory of a dropped picture back to the system. Rasters and textures are
/// buffers of megabytes; the C library on Linux starts by mapping such buffers on their own, but once
/// one is freed it raises that limit up to 32 MB, so later pictures come from its heap, which keeps
/// what it frees and grows with every picture made and dropped (about 160 MB over the hall's views
/// and doors). A fixed limit keeps every picture's buffer its own mapping, returned when dropped.</summary>
internal static partial class LargeBuffers
{
    private const int MmapThresholdOption = -3;

    /// <summary>Buffers from this size up get a mapping of their own (the library's starting limit).</summary>
    private const int OwnMappingFrom = 128 * 1024;

    /// <summary>True when the C library took the setting (glibc on Linux); elsewhere nothing changes.</summary>
    public static bool ReturnToSystem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return MallOpt(MmapThresholdOption, OwnMappingFrom) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
