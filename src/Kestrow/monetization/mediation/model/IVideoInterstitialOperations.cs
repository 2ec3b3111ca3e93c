using Kestrow.Monetization.Ads.Contracts.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>The interstitial operations the interstitial service calls.</summary>
public interface IVideoInterstitialOperations
{
    /// <summary>An interstitial is loaded and can be shown now.</summary>
    bool IsInterstitialReady { get; }

    /// <summary>
    /// Shows an interstitial and calls <paramref name="onComplete"/> once when it closed or failed, with true only
    /// when it was shown. May call back from any thread.
    /// </summary>
    void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete);
}
