using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

public class MaxAmazonRewardedAdapter(string rewardedVideoSlotId, IBidSdk bids, IMediationSdk mediation)
    : MaxAmazonVideoAdapter(rewardedVideoSlotId, bids, mediation, MediationAdFormat.Rewarded,
        "Amazon Ads: Tried to load a Rewarded Video Ad that is already in the process of being initialized."), ICustomMaxRewardedAdAdapter
{
    public void LoadRewardedVideoAd(string rewardedVideoAdUnitId) => LoadWithBid(rewardedVideoAdUnitId);

    protected override void LoadAd(string adUnitId) => Mediation.LoadRewardedAd(adUnitId);
}
