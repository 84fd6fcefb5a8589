/*
 * Checks that the links and advert identifiers in BuildConfig are filled in and well formed,
 * without opening or contacting any of them.
 */
using FourDoors.Game.Platform;

namespace FourDoors.Game.Tests.Menu;

public sealed class BuildConfigTests
{
    public static TheoryData<string, string> Links => new()
    {
        { nameof(BuildConfig.PrivacyUrl), BuildConfig.PrivacyUrl },
        { nameof(BuildConfig.ReviewUrl), BuildConfig.ReviewUrl },
        { nameof(BuildConfig.MoreGamesUrl), BuildConfig.MoreGamesUrl },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void LinksAreAbsoluteHttpsAddresses(string name, string url)
    {
        // The scheme is tested as well because a rooted file path can also parse as an absolute
        // address on some systems.
        Assert.True(Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps,
            $"{name} is '{url}'");
    }

    [Fact]
    public void AdvertIdentifiersAreBuiltIn()
    {
        Assert.All([BuildConfig.BannerAppId, BuildConfig.BannerUnitId], id => Assert.False(string.IsNullOrWhiteSpace(id)));
        // Digits only; an empty string fails too, since the pattern needs at least one.
        Assert.Matches("^[0-9]+$", BuildConfig.VideoGameId);
    }
}
