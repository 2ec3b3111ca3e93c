using Platform.UI;

namespace Ostrane.Ads.Model;

/// <summary>The app state every ad service reads, and the way back to the main thread.</summary>
public interface IAdsContextsAdapter
{
    bool AreAdsDisabled { get; }

    bool IsGameActive { get; }

    bool AreAdsBlocked { get; }

    bool IsFirstSession { get; }

    /// <summary>Runs <paramref name="action"/> at once on the main thread; from any other thread queues it for the main thread.</summary>
    void DispatchToMainThread(Action action);
}

public interface IBannerAdsContextsAdapter : IAdsContextsAdapter
{
    /// <summary>The current theme's colour behind the banner.</summary>
    Color GetBannerBackgroundColor();
}

/// <summary>The interstitial pacing state and settings.</summary>
public interface IInterstitialAdsContextAdapter : IAdsContextsAdapter
{
    DateTime LastInterstitialTimeShown { get; set; }

    double AdFreeSeconds { get; }

    int AdFreeSkips { get; }

    int SkippedInterstitials { get; set; }
}

public interface IVideoInterstitialAdsContextAdapter : IInterstitialAdsContextAdapter, IAdsContextsAdapter
{
    int TotalInterstitials { get; set; }

    int TotalInterstitialsFirstSession { get; set; }
}

public interface IRewardedVideoAdsContextAdapter : IInterstitialAdsContextAdapter, IAdsContextsAdapter
{
    bool AreRewardedVideosDisabled { get; }

    DateTime RewardedVideoLastShowTime { get; set; }

    int TotalRewardedVideos { get; set; }

    int TotalRewardedVideosFirstSession { get; set; }

    /// <summary>Tells the player that no video could be shown (the no-ads-available popup).</summary>
    void OnRewardedVideoFail();

    /// <summary>After a rewarded video, leave only the configured remainder of the pacing instead of restarting it.</summary>
    bool EnableBMAdReset { get; }

    int KestrowSetRemainingAdTimer { get; }

    int KestrowSetRemainingAdSkips { get; }
}

/// <summary>Asks for the tracking-consent prompt before an ad where the platform needs it.</summary>
public interface IAdsConsentService
{
    void AssertConsentAlert(Action? onComplete);
}

/// <summary>The loading overlay around an ad and the wait for its fade-in.</summary>
public interface IAdsUiActions
{
    void SetLoadingAd();

    void SetLoadingAdComplete();

    /// <summary>Runs <paramref name="action"/> once the overlay has faded in.</summary>
    void TransitionTo(Action action);
}
