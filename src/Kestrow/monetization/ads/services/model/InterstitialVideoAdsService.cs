using Kestrow.App;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Ads.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;

namespace Kestrow.Monetization.Ads.Services.Model;

/// <summary>
/// Decides whether an interstitial request may show an ad and runs the display. Pacing: inside the ad-free
/// seconds after the last interstitial a request is skipped until <c>AdFreeSkips</c> requests were skipped; while
/// ads are blocked every request is skipped (and counted). The counters and times live in the App context.
/// </summary>
public class InterstitialVideoAdsService(IVideoInterstitialAdsContextAdapter contextsAdapter, IVideoInterstitialAdProvider videoInterstitialAdProvider,
    IAdsConsentService adsConsentService, IAdsUiActions adsUiActions, TimeService timeService)
{
    private readonly ILogger _logger = new ChannelLogger(typeof(InterstitialVideoAdsService).FullName!);
    private readonly IVideoInterstitialAdsContextAdapter _contextsAdapter = contextsAdapter;
    private readonly IVideoInterstitialAdProvider _videoInterstitialAdProvider = videoInterstitialAdProvider;
    private readonly IAdsConsentService _adsConsentService = adsConsentService;
    private readonly IAdsUiActions _adsUiActions = adsUiActions;
    private readonly TimeService _timeService = timeService;

    public bool ShouldShowInterstitial => !_contextsAdapter.AreAdsDisabled && _videoInterstitialAdProvider.IsInterstitialReady;

    /// <summary>A paced interstitial; <paramref name="onComplete"/> is called exactly once (at once when nothing shows).</summary>
    public void ShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete)
    {
        if (!ShouldShowInterstitial)
        {
            onComplete?.Invoke(new AdInterstitialResult(false));
            return;
        }

        var elapsed = (_timeService.UtcNow - _contextsAdapter.LastInterstitialTimeShown).TotalSeconds;
        var skipped = _contextsAdapter.SkippedInterstitials;
        var withinAdFreeTime = skipped < _contextsAdapter.AdFreeSkips && elapsed < _contextsAdapter.AdFreeSeconds;
        if (withinAdFreeTime || _contextsAdapter.AreAdsBlocked)
        {
            _logger.Debug(string.Format("{0} - skip {1}", nameof(ShowInterstitial), skipped));
            // A caller that cleared the pacing stores the largest count: one more skip keeps it there rather than
            // wrapping to a negative count, which would hold every later interstitial in the ad-free time.
            _contextsAdapter.SkippedInterstitials = skipped == int.MaxValue ? skipped : skipped + 1;
            onComplete?.Invoke(new AdInterstitialResult(false));
            return;
        }

        _adsConsentService.AssertConsentAlert(() => DisplayInterstitial(parameters, onComplete, replaceSkipped: true));
    }

    /// <summary>An interstitial without pacing or blocking; the skipped count stays as it is.</summary>
    public void ForceShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete)
    {
        if (!ShouldShowInterstitial)
        {
            onComplete?.Invoke(new AdInterstitialResult(false));
            return;
        }
        _adsConsentService.AssertConsentAlert(() => DisplayInterstitial(parameters, onComplete, replaceSkipped: false));
    }

    /// <summary><see cref="ForceShowInterstitial(AdCallParameters, Action{AdInterstitialResult})"/> for a caller that ignores the result.</summary>
    public void ForceShowInterstitial(AdCallParameters parameters, Action? onComplete) =>
        ForceShowInterstitial(parameters, _ => onComplete?.Invoke());

    private void DisplayInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete, bool replaceSkipped)
    {
        _logger.Debug("ShowInterstitial");
        _adsUiActions.SetLoadingAd();
        _adsUiActions.TransitionTo(() => _videoInterstitialAdProvider.ShowInterstitial(parameters,
            success => _contextsAdapter.DispatchToMainThread(() => OnInterstitialClosed(success, onComplete, replaceSkipped))));
    }

    /// <summary>Main thread. A failed display changes no counter and leaves the clock as it was.</summary>
    private void OnInterstitialClosed(bool success, Action<AdInterstitialResult>? onComplete, bool replaceSkipped)
    {
        _logger.Debug("ShowInterstitial - onComplete");
        if (success)
        {
            _contextsAdapter.LastInterstitialTimeShown = _timeService.UtcNow;
            if (replaceSkipped) _contextsAdapter.SkippedInterstitials = 0;
            _contextsAdapter.TotalInterstitials += 1;
            if (_contextsAdapter.IsFirstSession) _contextsAdapter.TotalInterstitialsFirstSession = _contextsAdapter.TotalInterstitials;
        }
        _adsUiActions.SetLoadingAdComplete();
        onComplete?.Invoke(new AdInterstitialResult(success));
    }
}
