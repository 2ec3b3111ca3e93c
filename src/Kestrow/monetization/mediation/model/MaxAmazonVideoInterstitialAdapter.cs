using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

public class MaxAmazonVideoInterstitialAdapter(string videoInterstitialSlotId, IBidSdk bids, IMediationSdk mediation)
    : MaxAmazonVideoAdapter(videoInterstitialSlotId, bids, mediation, MediationAdFormat.Interstitial,
        "Amazon Ads: Tried to load a Video Interstitial that is already in the process of being initialized."), ICustomMaxVideoInterstitialAdAdapter
{
    public void LoadVideoInterstitialAd(string videoInterstitialAdUnitId) => LoadWithBid(videoInterstitialAdUnitId);

    protected override void LoadAd(string adUnitId) => Mediation.LoadInterstitial(adUnitId);
}
