
/*
 * Saves the three ad revenue sums under AdRevenueKey, taken from the last entity collected when
 * the component changes.
 */
namespace Kestrow.Monetization.Ads.Revenue.Systems;

public sealed class AggregatedAdRevenueUserDataSystem(Contexts contexts) : ChannelUserDataSystem(contexts.app, AppMatcher.AggregatedAdRevenue,
    e => AggregatedRevenueValues.AdRevenue.Write(e.aggregatedAdRevenue.Facebook, e.aggregatedAdRevenue.TikTok, e.aggregatedAdRevenue.Snapchat));
