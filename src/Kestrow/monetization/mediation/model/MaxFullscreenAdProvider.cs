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
public abstract class MaxFullscreenAdProvider(string adUnitId, MaxProviderSupport support, ILogger logger, FullscreenFormat format)
{
    private readonly RetryBackOff _backOff = new();

    protected string AdUnitId => adUnitId;

    protected MaxProviderSupport Support => support;

    protected ILogger Logger => logger;

    protected IMediationSdk Sdk => support.Sdk;

    /// <summary>The parameters of the last show that reached the network; three nulls before the first.</summary>
    public AdCallParameters LastParameters { get; private set; }

    public string LastFunnel { get; private set; } = string.Empty;

    /// <summary>When the last ad was shown; the earliest date before the first.</summary>
    public DateTime ShowTime { get; private set; } = DateTime.MinValue;

    /// <summary>Consecutive failures since the last successful load.</summary>
    public int Retries => _backOff.Retries;

    /// <summary>Subscribes the handlers in the network's order; the reward event only for rewarded videos.</summary>
    protected void Subscribe(MediationAdEvents events, bool withReward)
    {
        events.Loaded += support.Requeue<string, MediationAdInfo>(OnLoadedEvent);
        events.Displayed += support.Requeue<string, MediationAdInfo>(OnDisplayedEvent);
        events.Clicked += support.Requeue<string, MediationAdInfo>(OnClickedEvent);
        if (withReward) events.ReceivedReward += support.Requeue<string, MediationReward, MediationAdInfo>(OnReceivedReward);
        events.Hidden += support.Requeue<string, MediationAdInfo>(OnHiddenEvent);
        events.LoadFailed += support.Requeue<string, MediationErrorInfo>(OnLoadFailed);
        events.DisplayFailed += support.Requeue<string, MediationErrorInfo, MediationAdInfo>(OnDisplayFailed);
        events.RevenuePaid += support.Requeue<string, MediationAdInfo>(OnRevenuePaid);
    }

    /// <summary>A new funnel id, the caller's debug line, the custom adapter's load when there is one, then the network's.</summary>
    protected void StartLoad(string caller, Action<string>? customLoad, Action<string> load)
    {
        LastFunnel = MaxProviderSupport.NewFunnel();
        logger.Debug(caller);
        customLoad?.Invoke(adUnitId);
        load(adUnitId);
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
        show(adUnitId);
        ShowTime = TimeService.Instance.UtcNow;
        return true;
    }

    protected abstract void Load();

    protected virtual void OnLoaded()
    {
    }

    protected abstract void OnDisplayed(MediationAdInfo adInfo);

    protected virtual void OnReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
    }

    /// <summary>The ad was closed: the format's completion; the next load follows at once.</summary>
    protected abstract void OnHidden(MediationAdInfo adInfo);

    /// <summary>Tells the pending show, if any, that it failed.</summary>
    protected abstract void NotifyFail();

    private void OnLoadedEvent(string id, MediationAdInfo adInfo)
    {
        logger.Debug(string.Format(format.LoadedLine, format.Loaded, adInfo));
        ResetRetries();
        OnLoaded();
    }

    private void OnDisplayedEvent(string id, MediationAdInfo adInfo)
    {
        logger.Debug(string.Format("{0} - {1}", format.Displayed, adInfo));
        OnDisplayed(adInfo);
    }

    private void OnClickedEvent(string id, MediationAdInfo adInfo)
    {
        logger.Debug(string.Format("{0} - {1}", format.Clicked, adInfo));
        if (Kestrow.Services.Analytics.Tracking.Instance is { } tracking) format.TrackClick(tracking, LastParameters, LastFunnel, ShowTime, adInfo.NetworkName);
    }

    private void OnHiddenEvent(string id, MediationAdInfo adInfo)
    {
        logger.Debug(string.Format("{0} - {1}", format.Hidden, adInfo));
        OnHidden(adInfo);
        Load();
    }

    /// <summary>The revenue bookkeeping, then the format's revenue event.</summary>
    private void OnRevenuePaid(string id, MediationAdInfo adInfo)
    {
        logger.Debug(string.Format("{0} - {1}", format.RevenuePaid, adInfo));
        support.BookRevenue(adInfo.Revenue);
        if (Kestrow.Services.Analytics.Tracking.Instance is { } tracking)
            format.TrackRevenue(tracking, LastParameters, LastFunnel, adInfo.Revenue, support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier,
                adInfo.CreativeIdentifier, ShowTime);
    }

    private void OnLoadFailed(string id, MediationErrorInfo errorInfo)
    {
        logger.Debug(string.Format("{0}, error: {1}", format.LoadFailed, errorInfo.CodeName));
        Fail(errorInfo);
    }

    private void OnDisplayFailed(string id, MediationErrorInfo errorInfo, MediationAdInfo adInfo)
    {
        logger.Debug(string.Format("{0}, error: {1} - {2}", format.DisplayFailed, errorInfo.CodeName, adInfo));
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

    protected void ResetRetries() => _backOff.Reset();

    /// <summary>Schedules the next load after the back-off delay and returns the delay.</summary>
    protected int RetryLater()
    {
        var delay = _backOff.GetAndIncrease();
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
