using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// The interstitial of one mediation ad unit: kept loaded, shown when the interstitial service asks (pacing is not
/// its business), every event reported, the revenue booked; reloaded at once after a close and on the back-off
/// delay after a failure.
/// </summary>
public class MaxInterstitialProvider(string interstitialAdUnitId, MaxProviderSupport support, ICustomMaxVideoInterstitialAdAdapter? customAdsAdapter)
    : MaxFullscreenAdProvider(interstitialAdUnitId, support, new ChannelLogger(nameof(MaxInterstitialProvider)), Format), IVideoInterstitialAdProvider
{
    private static readonly FullscreenFormat Format = new("Interstitial",
        "OnInterstitialLoadedEvent", "OnInterstitialDisplayedEvent", "OnInterstitialClickedEvent", "OnInterstitialHiddenEvent",
        "OnInterstitialLoadFailedEvent", "OnInterstitialAdFailedToDisplayEvent", "OnInterstitialAdRevenuePaidEvent",
        AdsTrackingExtension.TrackInterstitialClick, AdsTrackingExtension.TrackInterstitialRevenue, AdsTrackingExtension.TrackInterstitialFail,
        LoadedLine: "{0} {1}");

    private Action<bool>? _onInterstitialComplete;

    public virtual void InitializeInterstitialAds()
    {
        Logger.Debug(nameof(InitializeInterstitialAds));
        Subscribe(Sdk.Interstitial, withReward: false);
    }

    public virtual void LoadInterstitial() => StartLoad(nameof(LoadInterstitial), customAdsAdapter is null ? null : customAdsAdapter.LoadVideoInterstitialAd,
        Sdk.LoadInterstitial);

    protected override void Load() => LoadInterstitial();

    public virtual bool IsInterstitialReady => Sdk.IsInterstitialReady(AdUnitId);

    /// <summary>A callback still pending from an earlier show is dropped without being called.</summary>
    public virtual void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete)
    {
        if (!TryShow(nameof(ShowInterstitial), IsInterstitialReady, parameters, id =>
            {
                _onInterstitialComplete = onComplete;
                Sdk.ShowInterstitial(id);
            }))
            onComplete?.Invoke(false);
    }

    protected override void OnDisplayed(MediationAdInfo adInfo) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialShow(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier);

    protected override void OnHidden(MediationAdInfo adInfo)
    {
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialComplete(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier, ShowTime);
        Take(ref _onInterstitialComplete)?.Invoke(true);
    }

    protected override void NotifyFail() => Take(ref _onInterstitialComplete)?.Invoke(false);
}
