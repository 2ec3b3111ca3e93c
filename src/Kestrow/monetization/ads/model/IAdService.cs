using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Privacy;
using Platform.UI;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>The one ad API of the app: consent, banners, paced and forced interstitials, rewarded videos.</summary>
public interface IAdService
{
    /// <summary>Passes advertising consent (given unless the status is <c>OptOut</c>) to the ad provider.</summary>
    Task SetConsent(GdprStatus gdprAdvertising);

    void ShowBanner();

    void SetBannerBackgroundColor(Color color);

    void DestroyBanner();

    /// <summary>A paced interstitial; <paramref name="onComplete"/> (when given) is called exactly once, whatever happens.</summary>
    void ShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete);

    /// <summary>An interstitial without pacing or blocking; <paramref name="onComplete"/> is called exactly once.</summary>
    void ForceShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete);

    /// <summary>
    /// A rewarded video: exactly one callback is called. Grant the reward only on <paramref name="onRewardedVideo"/>
    /// with true; re-enable the button on every path.
    /// </summary>
    void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed);
}
