using Xunit;

namespace FourDoors.Tests.Storage;

/// <summary>A table of cases that needs Linux's kinds of file; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux";
        }
    }
}
