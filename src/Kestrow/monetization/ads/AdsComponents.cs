#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Ads;

/// <summary>The attribution tracker's device id.</summary>
[App, Unique]
public sealed class AdIdComponent : IComponent
{
    public string Value;
}

/// <summary>Set while at least one blocker holds the ad service's block.</summary>
[App, Unique, FlagPrefix("are")]
public sealed class AdsBlockedComponent : IComponent
{
}

/// <summary>Ads are removed for this player; persisted.</summary>
[App, Unique, FlagPrefix("are"), Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class AdsDisabledComponent : IComponent
{
}

/// <summary>Ad revenue accumulated per attribution channel since that channel's last event; persisted.</summary>
[App, Unique]
public sealed class AggregatedAdRevenueComponent : IComponent
{
    public float Facebook;
    public float TikTok;
    public float Snapchat;
}

/// <summary>Purchase revenue accumulated per attribution channel; persisted.</summary>
[App, Unique]
public sealed class AggregatedIapRevenueComponent : IComponent
{
    public float Facebook;
    public float TikTok;
    public float Snapchat;
}

/// <summary>Interstitials counted since the last aggregated ads-watched event; persisted.</summary>
[App, Unique]
public sealed class AggregatedInterstitialsIntervalComponent : IComponent
{
    public int Value;
}

/// <summary>Aggregated revenue events sent so far per channel; persisted.</summary>
[App, Unique]
public sealed class AggregatedRevenueEventNumberComponent : IComponent
{
    public int Facebook;
    public int TikTok;
    public int Snapchat;
}

/// <summary>One-frame trigger of the aggregated-revenue check; set by the loading sequence.</summary>
[App, Unique, Cleanup(CleanupMode.RemoveComponent, 3)]
public sealed class CheckAggregatedRevenueComponent : IComponent
{
}

/// <summary>The player's interstitial tier; persisted.</summary>
[App, Unique]
public sealed class InterstitialTierComponent : IComponent
{
    public InterstitialTier Value;
}

/// <summary>Time the last interstitial was shown.</summary>
[App, Unique]
public sealed class LastInterstitialComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The player's accumulated ad revenue (lifetime value); persisted.</summary>
[App, Unique]
public sealed class LtvComponent : IComponent
{
    public double Value;
}

/// <summary>Per configured interstitial count, the stored progress of the new aggregated interstitial events.</summary>
[App, Unique]
public sealed class NewAggregatedAdIntervalComponent : IComponent
{
    public Dictionary<int, int> Value;
}

/// <summary>The no-ads banner variant of the level-complete popup has been shown in this run.</summary>
[App, Unique]
public sealed class NoAdsLevelEndPopupBannerShownComponent : IComponent
{
}

/// <summary>The no-ads popup after the daily level-complete popup has been shown in this run.</summary>
[App, Unique]
public sealed class NoAdsLevelEndPopupShownComponent : IComponent
{
}

/// <summary>Time the last rewarded video was shown.</summary>
[App, Unique]
public sealed class RewardedVideoComponent : IComponent
{
    public DateTime Value;
}

/// <summary>A rewarded video is loaded and can be shown; set and cleared by the ad providers.</summary>
[App, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class RewardedVideoAvailableComponent : IComponent
{
}

/// <summary>Rewarded videos are switched off; persisted.</summary>
[App, Unique, FlagPrefix("are"), Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class RewardedVideosDisabledComponent : IComponent
{
}

/// <summary>An ad is loading or showing; its entity is flagged destroyed when the ad completes.</summary>
[App, Unique]
public sealed class ShowingAdComponent : IComponent
{
}

/// <summary>The cross-promotion screen is open.</summary>
[App, Unique]
public sealed class ShowingCrossPromoComponent : IComponent
{
}

/// <summary>Interstitial chances skipped under the ad-free pacing since the last interstitial.</summary>
[App, Unique]
public sealed class SkippedInterstitialComponent : IComponent
{
    public int Value;
}

/// <summary>The top-user lifetime-value event has been sent; persisted.</summary>
[App, Unique]
public sealed class TopUserLtvSentComponent : IComponent
{
}

/// <summary>Interstitials shown since install; persisted.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class TotalInterstitialsComponent : IComponent
{
    public int Value;
}

/// <summary>Interstitials shown in the first session; persisted.</summary>
[App, Unique]
public sealed class TotalInterstitialsFirstSessionComponent : IComponent
{
    public int Value;
}

/// <summary>Rewarded videos watched since install; persisted.</summary>
[App, Unique]
public sealed class TotalRewardedVideosComponent : IComponent
{
    public int Value;
}

/// <summary>Rewarded videos watched in the first session; persisted.</summary>
[App, Unique]
public sealed class TotalRewardedVideosFirstSessionComponent : IComponent
{
    public int Value;
}
