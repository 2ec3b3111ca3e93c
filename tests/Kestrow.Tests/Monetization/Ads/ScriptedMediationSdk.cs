/*
 * Stands in for a mediation network and a bidding network, so that ad code runs in tests without
 * either. Calls from the code under test are written as short texts in the order they arrive,
 * while the ready checks only look into a set the test fills. Nothing answers by itself: the test
 * reports the initialisation, raises the ad events, and lets each bid request succeed or fail. Bid
 * requests are kept as they are created, so the test can find the one it wants to answer.
 */
using Ostrane.Features.Max.Sdk.Model;
using Platform.UI;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>A mediation network that does what the test says: it records every call, and the test raises its events.</summary>
public sealed class ScriptedMediationSdk : IMediationSdk
{
    public event Action<MediationSdkConfiguration>? SdkInitialized;

    public MediationSdkConfiguration? Configuration { get; private set; }

    public MediationAdEvents Banner { get; } = new();

    public MediationAdEvents Interstitial { get; } = new();

    public MediationAdEvents Rewarded { get; } = new();

    public List<string> Calls { get; } = new();

    /// <summary>The ad units with an ad loaded.</summary>
    public HashSet<string> Ready { get; } = new();

    /// <summary>
    /// InitializeSdk only records its call, so Configuration stays null until the test calls this.
    /// It is set before the event is raised, so a handler that reads the property already finds it.
    /// </summary>
    public void ReportInitialized(string country = "de")
    {
        Configuration = new MediationSdkConfiguration(country);
        SdkInitialized?.Invoke(Configuration);
    }

    /// <summary>
    /// Compares the whole text, arguments included: SetHasUserConsent(true) is found as "Consent
    /// True", not as "Consent".
    /// </summary>
    public int CountOf(string call) => Calls.Count(c => c == call);

    public void SetSdkKey(string sdkKey) => Calls.Add("SdkKey " + sdkKey);
    public void InitializeSdk() => Calls.Add("InitializeSdk");
    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => Calls.Add("AgeRestricted " + isAgeRestricted);
    public void SetHasUserConsent(bool hasUserConsent) => Calls.Add("Consent " + hasUserConsent);
    public void SetDoNotSell(bool doNotSell) => Calls.Add("DoNotSell " + doNotSell);
    public void SetUserId(string userId) => Calls.Add("UserId " + userId);
    public void CreateBanner(string adUnitId, MediationBannerPosition position) => Calls.Add("CreateBanner " + position);
    public void ShowBanner(string adUnitId) => Calls.Add("ShowBanner");
    public void HideBanner(string adUnitId) => Calls.Add("HideBanner");
    public void DestroyBanner(string adUnitId) => Calls.Add("DestroyBanner");
    public void SetBannerBackgroundColor(string adUnitId, Color color) => Calls.Add("BannerColor");
    public void LoadInterstitial(string adUnitId) => Calls.Add("LoadInterstitial");
    /// <summary>
    /// Interstitials and rewarded ads share this one set, and showing an ad does not take its unit
    /// out, so the test removes it when it should no longer be ready.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => Ready.Contains(adUnitId);
    public void ShowInterstitial(string adUnitId) => Calls.Add("ShowInterstitial");
    public void LoadRewardedAd(string adUnitId) => Calls.Add("LoadRewardedAd");
    public bool IsRewardedAdReady(string adUnitId) => Ready.Contains(adUnitId);
    public void ShowRewardedAd(string adUnitId) => Calls.Add("ShowRewardedAd");
    /// <summary>
    /// Only the format and the key are recorded; the value and the ad unit are not.
    /// </summary>
    public void SetLocalExtraParameter(MediationAdFormat format, string adUnitId, string key, object? value) => Calls.Add($"Extra {format} {key}");

    public static MediationAdInfo Info(string adUnitId, double revenue = 0) => new(adUnitId, "scripted", "creative", revenue);

    public static MediationErrorInfo NoFill { get; } = new(MediationErrorCode.NoFill, "no fill", 204, "no fill");
}

/// <summary>A bidding network whose requests answer when the test says so.</summary>
public sealed class ScriptedBidSdk : IBidSdk
{
    public List<string> Calls { get; } = new();

    public List<Request> Requests { get; } = new();

    public void Initialize(string appId) => Calls.Add("Initialize " + appId);

    public void SetMediationNetwork(string network) => Calls.Add("Network " + network);

    public IBidRequest CreateBannerRequest(int width, int height, string slotId) => Add($"banner {width}x{height} {slotId}");

    public IBidRequest CreateVideoRequest(int width, int height, string slotId) => Add($"video {width}x{height} {slotId}");

    /// <summary>
    /// The test and the caller hold the same object, so answering the one in Requests reaches the
    /// caller's handlers.
    /// </summary>
    private Request Add(string description)
    {
        var request = new Request(description);
        Requests.Add(request);
        return request;
    }

    public sealed class Request(string description) : IBidRequest
    {
        public string Description { get; } = description;

        public bool Loaded { get; private set; }

        public bool Destroyed { get; private set; }

        public event Action<BidResponse>? Succeeded;

        public event Action<BidError>? Failed;

        public void Load() => Loaded = true;

        /// <summary>
        /// Only marks the request. Succeed and Fail still raise their events afterwards, so a test
        /// can send an answer that comes too late.
        /// </summary>
        public void DestroyFetchManager() => Destroyed = true;

        public void Succeed() => Succeeded?.Invoke(new BidResponse(Description, 0.05));

        public void Fail() => Failed?.Invoke(new BidError(Description, 3, "no bid"));
    }
}
