
/*
 * Saves the event numbers as one integer per channel, which AggregatedRevenueUserDataLoadedSystem
 * reads back after a save has been loaded.
 */
namespace Kestrow.Monetization.Ads.Revenue.Systems;

public sealed class AggregatedRevenueEventNumberUserDataSystem(Contexts contexts) : ChannelUserDataSystem(contexts.app, AppMatcher.AggregatedRevenueEventNumber,
    e => AggregatedRevenueValues.EventNumber.Write(e.aggregatedRevenueEventNumber.Facebook, e.aggregatedRevenueEventNumber.TikTok,
        e.aggregatedRevenueEventNumber.Snapchat));
