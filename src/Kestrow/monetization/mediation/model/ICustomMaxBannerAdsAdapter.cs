using Kestrow.Monetization.Mediation.Model;
namespace Ostrane.Features.Max.Model.Model
{
    /// <summary>A custom step of the banner load (a bid); <c>loadingCompleted</c> hears whether it succeeded.</summary>
    public interface ICustomMaxBannerAdsAdapter
    {
        void LoadBannerAd(string bannerAdUnitId, Action<bool> loadingCompleted, bool forceReinitialization);
    }

    public interface ICustomMaxVideoInterstitialAdAdapter
    {
        void LoadVideoInterstitialAd(string videoInterstitialAdUnitId);
    }

    public interface ICustomMaxRewardedAdAdapter
    {
        void LoadRewardedVideoAd(string rewardedVideoAdUnitId);
    }

    /// <summary>The optional custom adapters of the mediation providers; a provider given none skips its custom step.</summary>
    public class CustomMaxAdapters
    {
        public ICustomMaxAdsAdapter? MaxAdsAdapter;
        public ICustomMaxBannerAdsAdapter? BannerAdsProvider;
        public ICustomMaxVideoInterstitialAdAdapter? VideoInterstitialAdAdapter;
        public ICustomMaxRewardedAdAdapter? RewardedAdAdapter;

        public CustomMaxAdapters(ICustomMaxAdsAdapter? maxAdsAdapter, ICustomMaxBannerAdsAdapter? bannerAdsProvider,
            ICustomMaxVideoInterstitialAdAdapter? videoInterstitialAdAdapter, ICustomMaxRewardedAdAdapter? rewardedAdAdapter)
        {
            MaxAdsAdapter = maxAdsAdapter;
            BannerAdsProvider = bannerAdsProvider;
            VideoInterstitialAdAdapter = videoInterstitialAdAdapter;
            RewardedAdAdapter = rewardedAdAdapter;
        }
    }
}
