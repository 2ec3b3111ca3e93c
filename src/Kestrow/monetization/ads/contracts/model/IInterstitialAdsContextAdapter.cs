
/*
 * Pairs writable pacing progress, the last show time and skips so far, with read-only limits for
 * both.
 */
namespace Ostrane.Ads.Model;

/// <summary>The interstitial pacing state and settings.</summary>
public interface IInterstitialAdsContextAdapter : IAdsContextsAdapter
{
    DateTime LastInterstitialTimeShown { get; set; }

    double AdFreeSeconds { get; }

    int AdFreeSkips { get; }

    int SkippedInterstitials { get; set; }
}
