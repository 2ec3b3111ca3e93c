using Platform.UI;

namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>
/// The mediation network as the providers see it: start-up with a key and consent flags, one banner, interstitial
/// and rewarded ad unit each, and the ad events. The desktop's <see cref="LocalMediationSdk"/> stands in for a real
/// network; tests script one. Events may be raised on any thread; the providers move them to the main thread.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Raised once the network finished starting, with the configuration it reports.</summary>
    event Action<MediationSdkConfiguration>? SdkInitialized;

    /// <summary>The configuration reported at start-up; none before.</summary>
    MediationSdkConfiguration? Configuration { get; }

    MediationAdEvents Banner { get; }

    MediationAdEvents Interstitial { get; }

    MediationAdEvents Rewarded { get; }

    void SetSdkKey(string sdkKey);

    /// <summary>Starts the network; <see cref="SdkInitialized"/> follows when it is ready.</summary>
    void InitializeSdk();

    void SetIsAgeRestrictedUser(bool isAgeRestricted);

    void SetHasUserConsent(bool hasUserConsent);

    void SetDoNotSell(bool doNotSell);

    void SetUserId(string userId);

    void CreateBanner(string adUnitId, MediationBannerPosition position);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    /// <summary>A value the network hands to a mediated network for the next load of that ad unit (bids).</summary>
    void SetLocalExtraParameter(MediationAdFormat format, string adUnitId, string key, object? value);
}
