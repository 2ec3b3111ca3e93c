using Kestrow.Monetization.Mediation.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>The optional custom adapters of the mediation providers; a provider given none skips its custom step.</summary>
public class CustomMaxAdapters(ICustomMaxAdsAdapter? maxAdsAdapter, ICustomMaxBannerAdsAdapter? bannerAdsProvider,
    ICustomMaxVideoInterstitialAdAdapter? videoInterstitialAdAdapter, ICustomMaxRewardedAdAdapter? rewardedAdAdapter)
{
    public ICustomMaxAdsAdapter? MaxAdsAdapter = maxAdsAdapter;
    public ICustomMaxBannerAdsAdapter? BannerAdsProvider = bannerAdsProvider;
    public ICustomMaxVideoInterstitialAdAdapter? VideoInterstitialAdAdapter = videoInterstitialAdAdapter;
    public ICustomMaxRewardedAdAdapter? RewardedAdAdapter = rewardedAdAdapter;

}
