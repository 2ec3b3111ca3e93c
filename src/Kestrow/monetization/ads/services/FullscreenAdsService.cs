using Kestrow.App;
using Ostrane.Ads;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;

namespace Kestrow.Monetization.Ads.Services;

/// <summary>
/// What the interstitial and rewarded services share: the consent alert before any show, the loading screen while
/// the ad opens behind the transition, and the clock the pacing reads.
/// </summary>
public abstract class FullscreenAdsService
{
    private readonly IAdsConsentService _adsConsentService;
    private readonly IAdsUiActions _adsUiActions;

    protected FullscreenAdsService(Type service, IAdsConsentService adsConsentService, IAdsUiActions adsUiActions, TimeService timeService)
    {
        Logger = new ChannelLogger(service.FullName!);
        _adsConsentService = adsConsentService;
        _adsUiActions = adsUiActions;
        TimeService = timeService;
    }

    protected ILogger Logger { get; }

    protected TimeService TimeService { get; }

    /// <summary>Once consent is settled: the log line, the loading screen, then <paramref name="show"/> behind the transition.</summary>
    protected void ShowBehindLoading(string logLine, Action show) =>
        _adsConsentService.AssertConsentAlert(() =>
        {
            Logger.Debug(logLine);
            _adsUiActions.SetLoadingAd();
            _adsUiActions.TransitionTo(show);
        });

    /// <summary>Takes the loading screen down once the ad has closed or failed.</summary>
    protected void EndLoading() => _adsUiActions.SetLoadingAdComplete();
}
