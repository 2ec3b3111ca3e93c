using Kestrow.App;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Max.Model.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// The interstitial of one mediation ad unit: kept loaded, shown when the interstitial service asks (pacing is not
/// its business), every event reported, the revenue booked; reloaded at once after a close and on the back-off
/// delay after a failure.
/// </summary>
public class MaxInterstitialProvider : MaxFullscreenAdProvider, IVideoInterstitialAdProvider
{
    private readonly ICustomMaxVideoInterstitialAdAdapter? _customAdsAdapter;
    private Action<bool>? _onInterstitialComplete;

    public MaxInterstitialProvider(string interstitialAdUnitId, MaxProviderSupport support, ICustomMaxVideoInterstitialAdAdapter? customAdsAdapter)
        : base(interstitialAdUnitId, support, new ChannelLogger(nameof(MaxInterstitialProvider)))
    {
        _customAdsAdapter = customAdsAdapter;
    }

    protected override string FormatName => "Interstitial";

    public virtual void InitializeInterstitialAds()
    {
        Logger.Debug(nameof(InitializeInterstitialAds));
        Subscribe(Sdk.Interstitial, withReward: false);
    }

    public virtual void LoadInterstitial()
    {
        LastFunnel = MaxProviderSupport.NewFunnel();
        Logger.Debug(nameof(LoadInterstitial));
        _customAdsAdapter?.LoadVideoInterstitialAd(AdUnitId);
        Sdk.LoadInterstitial(AdUnitId);
    }

    protected override void Load() => LoadInterstitial();

    public virtual bool IsInterstitialReady => Sdk.IsInterstitialReady(AdUnitId);

    public virtual void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete)
    {
        if (!IsInterstitialReady)
        {
            Logger.Debug("ShowInterstitial - not loaded yet");
            onComplete?.Invoke(false);
            return;
        }
        Logger.Debug(nameof(ShowInterstitial));
        LastParameters = parameters;
        _onInterstitialComplete = onComplete;
        Sdk.ShowInterstitial(AdUnitId);
        ShowTime = TimeService.Instance.UtcNow;
    }

    protected override void OnLoaded(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} {1}", "OnInterstitialLoadedEvent", adInfo));
        ResetRetries();
    }

    protected override void OnDisplayed(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", "OnInterstitialDisplayedEvent", adInfo));
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialShow(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier);
    }

    protected override void OnClicked(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", "OnInterstitialClickedEvent", adInfo));
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialClick(LastParameters, LastFunnel, ShowTime, adInfo.NetworkName);
    }

    protected override void OnHidden(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", "OnInterstitialHiddenEvent", adInfo));
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialComplete(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier, ShowTime);
        var onComplete = _onInterstitialComplete;
        _onInterstitialComplete = null;
        onComplete?.Invoke(true);
        LoadInterstitial();
    }

    protected override (string LoadFailed, string DisplayFailed, string RevenuePaid) EventNames =>
        ("OnInterstitialLoadFailedEvent", "OnInterstitialAdFailedToDisplayEvent", "OnInterstitialAdRevenuePaidEvent");

    protected override void TrackRevenue(MediationAdInfo adInfo) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialRevenue(LastParameters, LastFunnel, adInfo.Revenue, Support.Country, adInfo.NetworkName,
            adInfo.AdUnitIdentifier, adInfo.CreativeIdentifier, ShowTime);

    protected override void TrackFail(MediationErrorInfo errorInfo) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialFail(LastParameters, errorInfo.CodeName, errorInfo.Message, errorInfo.MediatedNetworkErrorCode,
            errorInfo.MediatedNetworkErrorMessage, LastFunnel, ShowTime);

    protected override void NotifyFail()
    {
        var onComplete = _onInterstitialComplete;
        _onInterstitialComplete = null;
        onComplete?.Invoke(false);
    }
}
