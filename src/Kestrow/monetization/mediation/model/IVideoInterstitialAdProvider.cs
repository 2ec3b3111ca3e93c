
namespace Ostrane.Features.Max.Model;

/// <summary>An interstitial provider; it initialises and loads by itself.</summary>
public interface IVideoInterstitialAdProvider : IVideoInterstitialOperations
{
    void InitializeInterstitialAds();

    void LoadInterstitial();
}
