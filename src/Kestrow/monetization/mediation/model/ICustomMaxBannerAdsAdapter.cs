
namespace Ostrane.Features.Max.Model;

/// <summary>A custom step of the banner load (a bid); <c>loadingCompleted</c> hears whether it succeeded.</summary>
public interface ICustomMaxBannerAdsAdapter
{
    void LoadBannerAd(string bannerAdUnitId, Action<bool> loadingCompleted, bool forceReinitialization);
}
