using Kestrow.Monetization.Ads.Revenue.Systems;
using Kestrow.Monetization.Ads.State.UserData.Systems;
using Kestrow.Monetization.Ads.Systems;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// The ad layer in the root list: <see cref="InitAdsSystem"/> builds it at initialisation, then the systems that
/// load and store the persisted ads state and the aggregated revenue, the one that ties the banner to the running
/// game, and the two that turn shown interstitials and revenue into the partner channels' events.
/// </summary>
public sealed class AdsFeature : Feature
{
    public AdsFeature(Contexts contexts)
    {
        Add(new InitAdsSystem(contexts));
        Add(new AdsDisabledUserDataSystem(contexts));
        Add(new AdsDisabledUserDataLoadedSystem(contexts));
        Add(new RewardedVideosDisabledUserDataSystem(contexts));
        Add(new TotalInterstitialsUserDataSystem(contexts));
        Add(new TotalInterstitialsUserDataLoadedSystem(contexts));
        Add(new TotalInterstitialsFirstSessionUserDataSystem(contexts));
        Add(new TotalRewardedVideosUserDataSystem(contexts));
        Add(new TotalRewardedVideosUserDataLoadedSystem(contexts));
        Add(new TotalRewardedVideosFirstSessionUserDataSystem(contexts));
        Add(new ProcessAggregatedIapRevenueSystem(contexts));
        Add(new PendingProcessIapUserDataSystem(contexts));
        Add(new AggregatedAdRevenueUserDataSystem(contexts));
        Add(new AggregatedRevenueUserDataLoadedSystem(contexts));
        Add(new AggregatedIapRevenueUserDataSystem(contexts));
        Add(new AggregatedRevenueEventNumberUserDataSystem(contexts));
        Add(new AggregatedInterstitialsUserDataSystem(contexts));
        Add(new EnableBannerSystem(contexts));
        Add(new TrackAggregatedInterstitialSystem(contexts));
        Add(new TrackAggregatedRevenueSystem(contexts));
    }
}
