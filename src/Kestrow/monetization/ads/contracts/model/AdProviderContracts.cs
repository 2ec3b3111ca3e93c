using Kestrow.Monetization.Ads.Contracts.Model;
using Platform.UI;

namespace Ostrane.Features.Max.Model.Model;

/// <summary>The banner operations the banner service calls; fire and forget.</summary>
public interface IBannerAdOperations
{
    void ShowBanner();

    void SetBannerBackgroundColor(Color color);

    void DestroyBanner();
}

/// <summary>A banner provider; it initialises itself.</summary>
public interface IBannerAdProvider : IBannerAdOperations
{
    void InitializeBannerAds();
}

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

/// <summary>An interstitial provider; it initialises and loads by itself.</summary>
public interface IVideoInterstitialAdProvider : IVideoInterstitialOperations
{
    void InitializeInterstitialAds();

    void LoadInterstitial();
}

/// <summary>The rewarded-video operations the rewarded service calls.</summary>
public interface IRewardedAdsOperations
{
    /// <summary>A rewarded video is loaded.</summary>
    bool IsRewardedVideoReady { get; }

    /// <summary>
    /// Shows a rewarded video and calls exactly one callback once: <paramref name="onRewardedVideo"/> with true when
    /// the reward was earned, with false when the video closed without it, or <paramref name="onRewardedVideoFailed"/>
    /// when no video was shown. May call back from any thread.
    /// </summary>
    void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed);
}

/// <summary>A rewarded-video provider; it initialises and loads by itself.</summary>
public interface IRewardedAdProvider : IRewardedAdsOperations
{
    void InitializeRewardedAds();

    void LoadRewardedAd();
}
