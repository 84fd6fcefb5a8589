using Xunit;

namespace FourDoors.Tests.Storage;

/// <summary>A test that needs Linux's kinds of file (FIFOs, sockets, devices and links in a folder);
/// skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux";
        }
    }
}
