using System.Runtime.CompilerServices;
using Kestrow.App;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// What the interstitial and rewarded providers share: one ad unit kept loaded, its events re-queued on the main
/// thread and logged under the format's handler names, a funnel id per load, the parameters and show time of the
/// last show, the click, revenue and failure events, and the reload after a failure on the back-off delay.
/// </summary>
public abstract class MaxFullscreenAdProvider(MaxProviderSupport support, ILogger logger, FullscreenFormat format)
{
    protected MaxProviderSupport Support => support;

    protected ILogger Logger => logger;

    protected IMediationSdk Sdk => support.Sdk;

    /// <summary>The ad unit the provider keeps loaded.</summary>
    protected abstract string AdUnitId { get; }

    /// <summary>The parameters of the last show that reached the network; three nulls before the first.</summary>
    public abstract AdCallParameters LastParameters { get; protected set; }

    /// <summary>The funnel id of the current ad, drawn at each load.</summary>
    public abstract string LastFunnel { get; protected set; }

    /// <summary>When the last ad was shown; the earliest date before the first.</summary>
    public abstract DateTime ShowTime { get; protected set; }

    /// <summary>Consecutive failures since the last successful load.</summary>
    public abstract int Retries { get; protected set; }

    /// <summary>
    /// Subscribes the format's named handlers in the network's order, each re-queued on the main thread; the reward
    /// handler only for rewarded videos.
    /// </summary>
    protected void Subscribe(MediationAdEvents events, Action<string, MediationAdInfo> loaded, Action<string, MediationAdInfo> displayed,
        Action<string, MediationAdInfo> clicked, Action<string, MediationReward, MediationAdInfo>? receivedReward, Action<string, MediationAdInfo> hidden,
        Action<string, MediationErrorInfo> loadFailed, Action<string, MediationErrorInfo, MediationAdInfo> displayFailed,
        Action<string, MediationAdInfo> revenuePaid)
    {
        events.Loaded += support.Requeue(loaded);
        events.Displayed += support.Requeue(displayed);
        events.Clicked += support.Requeue(clicked);
        if (receivedReward is not null) events.ReceivedReward += support.Requeue(receivedReward);
        events.Hidden += support.Requeue(hidden);
        events.LoadFailed += support.Requeue(loadFailed);
        events.DisplayFailed += support.Requeue(displayFailed);
        events.RevenuePaid += support.Requeue(revenuePaid);
    }

    /// <summary>A new funnel id, the caller's debug line, the custom adapter's load when there is one, then the network's.</summary>
    protected void StartLoad(string caller, Action<string>? customLoad, Action<string> load)
    {
        LastFunnel = MaxProviderSupport.NewFunnel();
        logger.Debug(caller);
        customLoad?.Invoke(AdUnitId);
        load(AdUnitId);
    }

    /// <summary>
    /// Shows the loaded ad, keeping the parameters and the show time; false, with the caller's "not loaded yet" line
    /// and nothing kept, when none is loaded.
    /// </summary>
    protected bool TryShow(string caller, bool ready, AdCallParameters parameters, Action<string> show)
    {
        if (!ready)
        {
            logger.Debug(caller + " - not loaded yet");
            return false;
        }
        logger.Debug(caller);
        LastParameters = parameters;
        show(AdUnitId);
        ShowTime = TimeService.Instance.UtcNow;
        return true;
    }

    protected abstract void Load();

    /// <summary>Tells the pending show, if any, that it failed.</summary>
    protected abstract void NotifyFail();

    /// <summary>The delay before the next retry, in seconds; counts the failure.</summary>
    protected abstract int GetAndIncreaseFailRetryInterval();

    /// <summary>The loaded handler's line (the format's own pattern) and a fresh back-off.</summary>
    protected void HandleLoaded(MediationAdInfo adInfo, string loadedLine = "{0} - {1}", [CallerMemberName] string handler = "")
    {
        logger.Debug(string.Format(loadedLine, handler, adInfo));
        Retries = 0;
    }

    /// <summary>The handler's line "name - ad info".</summary>
    protected void LogEvent(MediationAdInfo adInfo, [CallerMemberName] string handler = "") => logger.Debug(string.Format("{0} - {1}", handler, adInfo));

    protected void HandleClicked(MediationAdInfo adInfo, [CallerMemberName] string handler = "")
    {
        LogEvent(adInfo, handler);
        if (Kestrow.Services.Analytics.Tracking.Instance is { } tracking) format.TrackClick(tracking, LastParameters, LastFunnel, ShowTime, adInfo.NetworkName);
    }

    /// <summary>The revenue bookkeeping, then the format's revenue event.</summary>
    protected void HandleRevenuePaid(MediationAdInfo adInfo, [CallerMemberName] string handler = "")
    {
        LogEvent(adInfo, handler);
        support.BookRevenue(adInfo.Revenue);
        if (Kestrow.Services.Analytics.Tracking.Instance is { } tracking)
            format.TrackRevenue(tracking, LastParameters, LastFunnel, adInfo.Revenue, support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier,
                adInfo.CreativeIdentifier, ShowTime);
    }

    protected void HandleLoadFailed(MediationErrorInfo errorInfo, [CallerMemberName] string handler = "")
    {
        logger.Debug(string.Format("{0}, error: {1}", handler, errorInfo.CodeName));
        Fail(errorInfo);
    }

    protected void HandleDisplayFailed(MediationErrorInfo errorInfo, MediationAdInfo adInfo, [CallerMemberName] string handler = "")
    {
        logger.Debug(string.Format("{0}, error: {1} - {2}", handler, errorInfo.CodeName, adInfo));
        Fail(errorInfo);
    }

    /// <summary>A load or display failure: its event, the pending show told, and the next load after the back-off delay.</summary>
    private void Fail(MediationErrorInfo errorInfo)
    {
        if (Kestrow.Services.Analytics.Tracking.Instance is { } tracking)
            format.TrackFail(tracking, LastParameters, errorInfo.CodeName, errorInfo.Message, errorInfo.MediatedNetworkErrorCode,
                errorInfo.MediatedNetworkErrorMessage, LastFunnel, ShowTime);
        NotifyFail();
        RetryLater();
    }

    /// <summary>The back-off's delay before the next retry; counts the failure.</summary>
    protected int NextBackOffDelay()
    {
        var delay = RetryBackOff.DelaySeconds(Retries);
        Retries++;
        return delay;
    }

    /// <summary>Schedules the next load after the back-off delay and returns the delay.</summary>
    protected int RetryLater()
    {
        var delay = GetAndIncreaseFailRetryInterval();
        logger.Debug(string.Format("{0} - retry in {1} s", format.Name, delay));
        support.After(delay, Load);
        return delay;
    }

    /// <summary>Takes the pending callback out of its field, so that it is called at most once.</summary>
    protected static T? Take<T>(ref T? pending) where T : class
    {
        var taken = pending;
        pending = null;
        return taken;
    }
}
