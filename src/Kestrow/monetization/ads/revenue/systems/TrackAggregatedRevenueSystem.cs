/*
 * Compares each channel's summed ad and purchase revenue with a limit and, when it is reached,
 * reports the sum and clears it. Execute copies the three App components into one local Channel
 * per network, Check tests and resets each copy, and the copies are written back together only if
 * at least one fired. The write-back replaces components this system also listens to, so it can be
 * collected again, then with the cleared sums.
 */
using System.Globalization;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Varnix;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>
/// Sends a channel's aggregated revenue event each time its ad plus purchase revenue since its last event reaches
/// the channel's threshold (the first one, then the repeat one), and starts that channel again from 0.
/// </summary>
public sealed class TrackAggregatedRevenueSystem : ReactiveSystem<AppEntity>
{
    private readonly ILogger _logger = new ChannelLogger(nameof(TrackAggregatedRevenueSystem));
    private readonly Contexts _contexts;

    public TrackAggregatedRevenueSystem(Contexts contexts)
        : base(contexts.app.CreateCollector(AppMatcher.AggregatedAdRevenue.Added(), AppMatcher.AggregatedIapRevenue.Added(), AppMatcher.CheckAggregatedRevenue.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    /// <summary>
    /// Nothing runs until the services are up and the events are enabled. The last part drops an
    /// entity that has lost all three triggering components since it was collected.
    /// </summary>
    protected override bool Filter(AppEntity entity) =>
        _contexts.app.areAllServicesInitialized && _contexts.config.service.AggregatedRevenueEventsEnabled &&
        (entity.hasAggregatedAdRevenue || entity.hasAggregatedIapRevenue || entity.isCheckAggregatedRevenue);

    protected override void Execute(List<AppEntity> entities)
    {
        var app = _contexts.app;
        // Without configured channels there are no limits to test, so the sums stay untouched and
        // keep growing.
        if (_contexts.config.service.AggregatedRevenueData?.Channels is not { } channels) return;
        // The revenue components appear with the first cloud-save load; before it there is nothing to compare.
        if (!app.hasAggregatedAdRevenue || !app.hasAggregatedIapRevenue || !app.hasAggregatedRevenueEventNumber) return;
        _logger.Info("Checking thresholds!");

        var ad = app.aggregatedAdRevenue;
        var iap = app.aggregatedIapRevenue;
        var number = app.aggregatedRevenueEventNumber;
        // Regroups the data from one component per kind of revenue to one value per channel, so
        // that Check can handle each channel alike.
        var facebook = new Channel(ad.Facebook, iap.Facebook, number.Facebook);
        var tikTok = new Channel(ad.TikTok, iap.TikTok, number.TikTok);
        var snapchat = new Channel(ad.Snapchat, iap.Snapchat, number.Snapchat);
        var fired = Check("Facebook", channels.Facebook, ref facebook, AdsTrackingExtension.TrackAggregatedRevenueFacebook);
        // The non-short-circuit |= is needed: with || a channel that fired would keep the later
        // ones from being checked in this run.
        fired |= Check("TikTok", channels.TikTok, ref tikTok, AdsTrackingExtension.TrackAggregatedRevenueTikTok);
        fired |= Check("Snapchat", channels.Snapchat, ref snapchat, AdsTrackingExtension.TrackAggregatedRevenueSnapchat);
        // Leaving here when nothing fired avoids replacing the components with equal values, which
        // would trigger this system again.
        if (!fired) return;

        app.ReplaceAggregatedAdRevenue(facebook.Ad, tikTok.Ad, snapchat.Ad);
        app.ReplaceAggregatedIapRevenue(facebook.Iap, tikTok.Iap, snapchat.Iap);
        app.ReplaceAggregatedRevenueEventNumber(facebook.Number, tikTok.Number, snapchat.Number);
        LogSummary("Facebook", facebook);
        LogSummary("TikTok", tikTok);
        LogSummary("Snapchat", snapchat);
    }

    /// <summary>Fires the channel when its revenue reached its limit; true when it did.</summary>
    private bool Check(string name, AggregatedRevenueChannelData? entry, ref Channel channel, TrackRevenue track)
    {
        // A channel missing from the configuration is skipped silently, and its revenue stays as
        // it is.
        if (entry is null) return false;
        if (entry.Threshold is not { } threshold)
        {
            // A channel named without thresholds has no limit to reach; the response is faulty, not the revenue.
            _logger.Warn(name + " has no revenue thresholds; its aggregated revenue is not checked.");
            return false;
        }
        // The event number picks the limit. With an initial threshold of 5 and a repeat of 2,
        // number 0 needs 5; after that event the number is 1 and each further event needs 2.
        var limit = channel.Number < 1 ? threshold.MinRevenueEventThreshold : threshold.RevenueEventIntervalThreshold;
        var revenue = channel.Ad + channel.Iap;
        // Reaching the limit exactly is enough: ad 3 plus purchases 2 fires at a limit of 5.
        if (revenue < limit) return false;

        // Must run before the reset below, because it sends the sums that were reached and the
        // number before it is raised, so a channel starting at 0 reports its first event as 0.
        if (Tracking.Instance is { } tracking) track(tracking, revenue, channel.Ad, channel.Iap, threshold.Percentile, threshold.MinRevenueEventThreshold,
            threshold.RevenueEventIntervalThreshold, channel.Number, entry.Type ?? string.Empty);
        _logger.Info(name + " aggregated value reset!");
        // Any excess over the limit is dropped, not carried over: 5.5 against a limit of 5
        // restarts at 0. The assignment reaches Execute's local only because the parameter is
        // passed by ref.
        channel = new Channel(0f, 0f, channel.Number + 1);
        return true;
    }

    private void LogSummary(string name, Channel channel) =>
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "{0} aggregated revenue: Ad({1}), IAP({2}), EventNumber({3})",
            name, channel.Ad, channel.Iap, channel.Number));

    /// <summary>
    /// Lets Check call the tracking method of any channel; the three methods passed in Execute must
    /// keep matching this parameter order.
    /// </summary>
    private delegate void TrackRevenue(ITracking tracking, float revenue, float adRevenue, float iapRevenue, float percentileInitialThreshold,
        float thresholdInitial, float thresholdRepeat, int eventNumber, string thresholdSource);

    private readonly record struct Channel(float Ad, float Iap, int Number);
}
