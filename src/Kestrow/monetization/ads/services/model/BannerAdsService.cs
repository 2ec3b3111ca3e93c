/*
 * Passes banner requests on to the ad provider, with the App state deciding only whether a banner
 * may be shown. Hiding and recolouring go straight through.
 */
using Ostrane.Ads.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;
using Platform.UI;

namespace Kestrow.Monetization.Ads.Services.Model;

/// <summary>Shows and hides the banner. Blocking does not hold banners back; disabled ads and no running game do.</summary>
public class BannerAdsService(IBannerAdsContextsAdapter adsContextsAdapter, IBannerAdProvider bannerAdProvider)
{
    private readonly ILogger _logger = new ChannelLogger(typeof(BannerAdsService).FullName!);
    private readonly IBannerAdsContextsAdapter _adsContextsAdapter = adsContextsAdapter;
    private readonly IBannerAdProvider _bannerAdProvider = bannerAdProvider;

    public void ShowBanner()
    {
        // Either condition alone stops the request, and the log line below is written for both.
        // The request is not remembered, so a caller has to ask again once the state has changed.
        if (_adsContextsAdapter.AreAdsDisabled || !_adsContextsAdapter.IsGameActive)
        {
            _logger.Debug("ShowBanner - Ignore because ads are disabled");
            return;
        }
        _logger.Debug("ShowBanner");
        _bannerAdProvider.ShowBanner();
        // Each successful show request applies the current background colour again, so one set
        // earlier through SetBannerBackgroundColor is replaced.
        _bannerAdProvider.SetBannerBackgroundColor(_adsContextsAdapter.GetBannerBackgroundColor());
    }

    /// <summary>
    /// Has no state check, so a banner already on screen can still be removed after ads are
    /// disabled or the game has ended.
    /// </summary>
    public void DestroyBanner()
    {
        _logger.Debug("DestroyBanner");
        _bannerAdProvider.DestroyBanner();
    }

    public void SetBannerBackgroundColor(Color color) => _bannerAdProvider.SetBannerBackgroundColor(color);
}
