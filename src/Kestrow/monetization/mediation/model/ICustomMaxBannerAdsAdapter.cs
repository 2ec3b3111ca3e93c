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
    public class CustomMaxAdapters(ICustomMaxAdsAdapter? maxAdsAdapter, ICustomMaxBannerAdsAdapter? bannerAdsProvider,
        ICustomMaxVideoInterstitialAdAdapter? videoInterstitialAdAdapter, ICustomMaxRewardedAdAdapter? rewardedAdAdapter)
    {
        public ICustomMaxAdsAdapter? MaxAdsAdapter = maxAdsAdapter;
        public ICustomMaxBannerAdsAdapter? BannerAdsProvider = bannerAdsProvider;
        public ICustomMaxVideoInterstitialAdAdapter? VideoInterstitialAdAdapter = videoInterstitialAdAdapter;
        public ICustomMaxRewardedAdAdapter? RewardedAdAdapter = rewardedAdAdapter;

    }
}
