using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// What the interstitial and rewarded providers share: one ad unit kept loaded, its events re-queued on the main
/// thread, a funnel id per load, the parameters and show time of the last show, and the reload after a failure
/// on the back-off delay.
/// </summary>
public abstract class MaxFullscreenAdProvider
{
    private readonly RetryBackOff _backOff = new();

    protected MaxFullscreenAdProvider(string adUnitId, MaxProviderSupport support, ILogger logger)
    {
        AdUnitId = adUnitId;
        Support = support;
        Logger = logger;
    }

    protected string AdUnitId { get; }

    protected MaxProviderSupport Support { get; }

    protected ILogger Logger { get; }

    protected IMediationSdk Sdk => Support.Sdk;

    /// <summary>The parameters of the last show that reached the network; three nulls before the first.</summary>
    public AdCallParameters LastParameters { get; protected set; }

    public string LastFunnel { get; protected set; } = string.Empty;

    /// <summary>When the last ad was shown; the earliest date before the first.</summary>
    public DateTime ShowTime { get; protected set; } = DateTime.MinValue;

    /// <summary>Consecutive failures since the last successful load.</summary>
    public int Retries => _backOff.Retries;

    /// <summary>Subscribes the handlers in the network's order; the reward event only for rewarded videos.</summary>
    protected void Subscribe(MediationAdEvents events, bool withReward)
    {
        events.Loaded += Support.Requeue<string, MediationAdInfo>(OnLoaded);
        events.Displayed += Support.Requeue<string, MediationAdInfo>(OnDisplayed);
        events.Clicked += Support.Requeue<string, MediationAdInfo>(OnClicked);
        if (withReward) events.ReceivedReward += Support.Requeue<string, MediationReward, MediationAdInfo>(OnReceivedReward);
        events.Hidden += Support.Requeue<string, MediationAdInfo>(OnHidden);
        events.LoadFailed += Support.Requeue<string, MediationErrorInfo>(OnLoadFailed);
        events.DisplayFailed += Support.Requeue<string, MediationErrorInfo, MediationAdInfo>(OnDisplayFailed);
        events.RevenuePaid += Support.Requeue<string, MediationAdInfo>(OnRevenuePaid);
    }

    protected abstract string FormatName { get; }

    protected abstract void Load();

    protected abstract void OnLoaded(string adUnitId, MediationAdInfo adInfo);

    protected abstract void OnDisplayed(string adUnitId, MediationAdInfo adInfo);

    protected abstract void OnClicked(string adUnitId, MediationAdInfo adInfo);

    protected virtual void OnReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
    }

    protected abstract void OnHidden(string adUnitId, MediationAdInfo adInfo);

    /// <summary>The handler names of the log lines: the failures and the paid revenue.</summary>
    protected abstract (string LoadFailed, string DisplayFailed, string RevenuePaid) EventNames { get; }

    /// <summary>The revenue bookkeeping, then the format's revenue event.</summary>
    private void OnRevenuePaid(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", EventNames.RevenuePaid, adInfo));
        Support.BookRevenue(adInfo.Revenue);
        TrackRevenue(adInfo);
    }

    private void OnLoadFailed(string adUnitId, MediationErrorInfo errorInfo)
    {
        Logger.Debug(string.Format("{0}, error: {1}", EventNames.LoadFailed, errorInfo.CodeName));
        Fail(errorInfo);
    }

    private void OnDisplayFailed(string adUnitId, MediationErrorInfo errorInfo, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0}, error: {1} - {2}", EventNames.DisplayFailed, errorInfo.CodeName, adInfo));
        Fail(errorInfo);
    }

    /// <summary>A load or display failure: its event, the pending show told, and the next load after the back-off delay.</summary>
    private void Fail(MediationErrorInfo errorInfo)
    {
        TrackFail(errorInfo);
        NotifyFail();
        RetryLater();
    }

    protected abstract void TrackRevenue(MediationAdInfo adInfo);

    protected abstract void TrackFail(MediationErrorInfo errorInfo);

    /// <summary>Tells the pending show, if any, that it failed.</summary>
    protected abstract void NotifyFail();

    protected void ResetRetries() => _backOff.Reset();

    /// <summary>Schedules the next load after the back-off delay and returns the delay.</summary>
    protected int RetryLater()
    {
        var delay = _backOff.GetAndIncrease();
        Logger.Debug(string.Format("{0} - retry in {1} s", FormatName, delay));
        Support.After(delay, Load);
        return delay;
    }
}
