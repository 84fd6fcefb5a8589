using System.Reflection;

namespace FourDoors.Game.Platform;

/// <summary>The values fixed when the game is built: the three web links and the advert
/// identifiers. They come from the project's build properties (FourDoorsPrivacyUrl and so on).</summary>
public static class BuildConfig
{
    /// <summary>The privacy policy, opened from the title screen.</summary>
    public static string PrivacyUrl => Value(nameof(PrivacyUrl));

    /// <summary>The game's page in the application store, opened by the menu's review button.</summary>
    public static string ReviewUrl => Value(nameof(ReviewUrl));

    /// <summary>The maker's page of games in the same store, opened by the menu's more-games button.</summary>
    public static string MoreGamesUrl => Value(nameof(MoreGamesUrl));

    /// <summary>The banner advert service's application identifier for this game.</summary>
    public static string BannerAppId => Value(nameof(BannerAppId));

    /// <summary>The banner unit shown at the bottom of the screen.</summary>
    public static string BannerUnitId => Value(nameof(BannerUnitId));

    /// <summary>The rewarded video service's game identifier, a short string of decimal digits.</summary>
    public static string VideoGameId => Value(nameof(VideoGameId));

    private static string Value(string key)
    {
        var value = typeof(BuildConfig).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value;
        return string.IsNullOrEmpty(value)
            ? throw new InvalidOperationException($"the build left configuration value '{key}' empty")
            : value;
    }
}
