/*
 * Checks that LargeBuffers.ReturnToSystem returns true on Linux and false on any other system.
 */
using FourDoors.Window;
using Xunit;

namespace FourDoors.Tests.Desktop;

public class LargeBuffersTests
{
    [Fact]
    public void On_Linux_the_C_library_takes_the_fixed_limit_for_buffers_of_their_own()
    {
        Assert.Equal(OperatingSystem.IsLinux(), LargeBuffers.ReturnToSystem());
    }
}
