using Platform.UI;

namespace Ostrane.Ads.Model;

public interface IBannerAdsContextsAdapter : IAdsContextsAdapter
{
    /// <summary>The current theme's colour behind the banner.</summary>
    Color GetBannerBackgroundColor();
}
