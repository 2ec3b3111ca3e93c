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

public enum MediationAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>Where the network places the banner; the values are the network's own.</summary>
public enum MediationBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    BottomCenter = 7,
}

/// <summary>What the network reports at start-up.</summary>
public sealed record MediationSdkConfiguration(string CountryCode);

/// <summary>The ad that an event is about.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string NetworkName, string CreativeIdentifier, double Revenue)
{
    public override string ToString() =>
        FormattableString.Invariant($"[AdInfo adUnitIdentifier: {AdUnitIdentifier}, networkName: {NetworkName}, creativeIdentifier: {CreativeIdentifier}, revenue: {Revenue}]");
}

/// <summary>The network's error codes.</summary>
public enum MediationErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    NoNetwork = -1009,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
    NoActivity = -5601,
    DontKeepActivitiesEnabled = -5602,
}

/// <summary>Why a load or display failed.</summary>
public sealed record MediationErrorInfo(MediationErrorCode Code, string Message, int MediatedNetworkErrorCode, string MediatedNetworkErrorMessage)
{
    /// <summary>The code's name ("NoFill"), or its number when the code has none.</summary>
    public string CodeName => Enum.IsDefined(Code) ? Code.ToString() : ((int)Code).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The reward of a rewarded ad; only logged.</summary>
public sealed record MediationReward(string Label, int Amount)
{
    public override string ToString() => FormattableString.Invariant($"[Reward label: {Label}, amount: {Amount}]");
}

/// <summary>The events of one ad format. The network raises them; a banner raises only clicks and revenue.</summary>
public sealed class MediationAdEvents
{
    public event Action<string, MediationAdInfo>? Loaded;
    public event Action<string, MediationAdInfo>? Displayed;
    public event Action<string, MediationAdInfo>? Clicked;
    public event Action<string, MediationAdInfo>? Hidden;
    public event Action<string, MediationErrorInfo>? LoadFailed;
    public event Action<string, MediationErrorInfo, MediationAdInfo>? DisplayFailed;
    public event Action<string, MediationAdInfo>? RevenuePaid;
    public event Action<string, MediationReward, MediationAdInfo>? ReceivedReward;

    public void RaiseLoaded(string adUnitId, MediationAdInfo info) => Loaded?.Invoke(adUnitId, info);
    public void RaiseDisplayed(string adUnitId, MediationAdInfo info) => Displayed?.Invoke(adUnitId, info);
    public void RaiseClicked(string adUnitId, MediationAdInfo info) => Clicked?.Invoke(adUnitId, info);
    public void RaiseHidden(string adUnitId, MediationAdInfo info) => Hidden?.Invoke(adUnitId, info);
    public void RaiseLoadFailed(string adUnitId, MediationErrorInfo error) => LoadFailed?.Invoke(adUnitId, error);
    public void RaiseDisplayFailed(string adUnitId, MediationErrorInfo error, MediationAdInfo info) => DisplayFailed?.Invoke(adUnitId, error, info);
    public void RaiseRevenuePaid(string adUnitId, MediationAdInfo info) => RevenuePaid?.Invoke(adUnitId, info);
    public void RaiseReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo info) => ReceivedReward?.Invoke(adUnitId, reward, info);
}
