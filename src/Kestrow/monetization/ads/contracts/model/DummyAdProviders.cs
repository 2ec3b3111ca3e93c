using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model.Model;
using Platform.UI;

namespace Ostrane.Features.Max.Dummy.Model;

/// <summary>A banner provider that only logs.</summary>
public class DummyBannerAdProvider : IBannerAdProvider
{
    /// <summary>
    /// FullName is null just for types such as open generic parameters, so the null-forgiving
    /// operator holds for this plain class.
    /// </summary>
    private readonly ILogger _logger = new ChannelLogger(typeof(DummyBannerAdProvider).FullName!);

    public void InitializeBannerAds() => _logger.Debug("Initialize Banner Ads");

    public void ShowBanner() => _logger.Debug("Show Banner");

    public void SetBannerBackgroundColor(Color color) => _logger.Debug(string.Format("Set banner background color to {0}", color));

    public void DestroyBanner() => _logger.Debug("Destroy Banner");
}

/// <summary>An interstitial provider that is always ready, only logs, and never calls back.</summary>
public class DummyVideoInterstitialProvider : IVideoInterstitialAdProvider
{
    private readonly ILogger _logger = new ChannelLogger(typeof(DummyVideoInterstitialProvider).FullName!);

    public void InitializeInterstitialAds() => _logger.Debug("Initialized Interstitial Ads");

    public void LoadInterstitial() => _logger.Debug("Load Interstitial");

    /// <summary>
    /// Constant, so it is true even before initialising or loading, and stays true after a show.
    /// </summary>
    public bool IsInterstitialReady => true;

    /// <summary>
    /// Drops onComplete, so anything the caller defers to that callback does not run.
    /// </summary>
    public void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete) => _logger.Debug("Show Interstitial");
}

/// <summary>A rewarded-video provider that is always ready, only logs, and never calls back.</summary>
public class DummyRewardedAdsProvider : IRewardedAdProvider
{
    private readonly ILogger _logger = new ChannelLogger(typeof(DummyRewardedAdsProvider).FullName!);

    public void InitializeRewardedAds() => _logger.Debug("Initialize Rewarded Ads");

    public void LoadRewardedAd() => _logger.Debug("Load Rewarded Ad");

    public bool IsRewardedVideoReady => true;

    /// <summary>
    /// Neither callback is invoked: no reward is reported, and no failure either.
    /// </summary>
    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed) =>
        _logger.Debug("Show Rewarded Video");
}
