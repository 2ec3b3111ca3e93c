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
    /// Asks for an interstitial through the ad service's own pacing, like every other caller (the hunt does not
    /// switch off the game-wide ad-free time or skips).
    /// </summary>
    public static void Request(Contexts contexts, string location)
    {
        Reset(contexts);
        UiAds.Service()?.ShowInterstitial(new AdCallParameters(Feature, location), null);
    }
}
