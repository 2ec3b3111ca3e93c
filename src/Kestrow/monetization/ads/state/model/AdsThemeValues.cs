using Kestrow.Views;
using Platform.UI;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>
/// The theme values the ad layer reads: the colour behind the banner, the fade-in time of the loading overlay
/// before an ad, and the theme id. Before themes are set up there is no theme; then the banner strip is black,
/// the ad starts without a fade-in and the id is empty.
/// </summary>
public static class AdsThemeValues
{
    public static Color BannerBackgroundColor(IThemeConfig? theme) => theme?.BannerBackgroundColor ?? Color.Black;

    public static float AsyncLoadingFadeInDuration(IThemeConfig? theme) => theme?.AsyncLoadingFadeInDuration ?? 0f;

    public static string Id(IThemeConfig? theme) => theme?.Id ?? string.Empty;

    /// <summary>The theme on the Config context, or none before themes are set up.</summary>
    public static IThemeConfig? Current(Contexts contexts) => contexts.config.hasThemeConfig ? contexts.config.theme : null;
}
