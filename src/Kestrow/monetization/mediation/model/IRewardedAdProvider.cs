
namespace Ostrane.Features.Max.Model;

/// <summary>A rewarded-video provider; it initialises and loads by itself.</summary>
public interface IRewardedAdProvider : IRewardedAdsOperations
{
    void InitializeRewardedAds();

    void LoadRewardedAd();
}
