
/*
 * Adds writable interstitial totals, overall and for the first session, to the pacing state.
 */
namespace Ostrane.Ads.Model;

public interface IVideoInterstitialAdsContextAdapter : IInterstitialAdsContextAdapter, IAdsContextsAdapter
{
    int TotalInterstitials { get; set; }

    int TotalInterstitialsFirstSession { get; set; }
}
