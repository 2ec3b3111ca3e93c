
/*
 * Saves the purchase revenue sums under IapRevenueKey, which differs from the ad revenue key only
 * in its Ostrane.Iap prefix.
 */
namespace Kestrow.Monetization.Ads.Revenue.Systems;

public sealed class AggregatedIapRevenueUserDataSystem(Contexts contexts) : ChannelUserDataSystem(contexts.app, AppMatcher.AggregatedIapRevenue,
    e => AggregatedRevenueValues.IapRevenue.Write(e.aggregatedIapRevenue.Facebook, e.aggregatedIapRevenue.TikTok, e.aggregatedIapRevenue.Snapchat));
