
/*
 * Lets an adapter take over loading an interstitial ad unit, with no result reported back.
 */
namespace Ostrane.Features.Max.Model;

public interface ICustomMaxVideoInterstitialAdAdapter
{
    void LoadVideoInterstitialAd(string videoInterstitialAdUnitId);
}
