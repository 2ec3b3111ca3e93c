using Kestrow;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;

namespace ScavengerHunt.Systems;

public static class HuntInterstitials
{
    public const string Feature = "scavenger_hunt";
    public const string TimeLocation = "scavenger_hunt_time_interval";
    public const string CollectLocation = "scavenger_hunt_item_collected";

    /// <summary>Both counters start again together.</summary>
    public static void Reset(Contexts contexts)
    {
        var config = contexts.config.scavengerHunt;
        contexts.game.ReplaceScavengerHuntNextInterstitialDelay(config.InterstitialTimeInterval);
        contexts.game.ReplaceScavengerHuntNextInterstitialRemainingCollectCount(config.InterstitialCollectedItemsCount);
    }

    /// <summary>
    /// Asks for an interstitial on the hunt's own pacing: the ad service's ad-free time and skips are cleared first, so
    /// that only its other reasons (ads off or blocked, none ready) can decline.
    /// </summary>
    public static void Request(Contexts contexts, string location, Action<AdInterstitialResult>? onComplete)
    {
        Reset(contexts);
        contexts.app.ReplaceSkippedInterstitial(int.MaxValue);
        contexts.app.ReplaceLastInterstitial(DateTime.MinValue);
        UiAds.Service()?.ShowInterstitial(new AdCallParameters(Feature, location), onComplete);
    }
}
