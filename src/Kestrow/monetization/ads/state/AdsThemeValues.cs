using Platform.UI;

/// <summary>
/// The theme values the ad layer uses: the colour behind the banner, the fade-in time of the loading overlay
/// before an ad and the theme id. The theme configuration carries none of them yet, so these are the values
/// without a theme: a black strip, no fade-in (the ad starts in the same frame) and an empty id.
/// </summary>
public static class AdsThemeValues
{
    public static Color BannerBackgroundColor(IThemeConfig? theme) => Color.Black;

    public static float AsyncLoadingFadeInDuration(IThemeConfig? theme) => 0f;

    public static string Id(IThemeConfig? theme) => string.Empty;

    /// <summary>The theme on the Config context, or none before themes are set up.</summary>
    public static IThemeConfig? Current(Contexts contexts) => contexts.config.hasThemeConfig ? contexts.config.theme : null;
}
