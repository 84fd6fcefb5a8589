using FourDoors.Runtime.Loading;
using Xunit;

namespace FourDoors.Tests.Content;

public sealed class ContentTests
{
    [Fact]
    public void Every_scene_loads_and_binds_and_every_picture_and_sound_reads()
    {
        var report = ContentValidator.Validate(ContentFolder.Locate());

        Assert.Empty(report.Problems);
        Assert.Equal(3, report.Scenes);
        Assert.True(report.Pictures > 0);
    }
}
