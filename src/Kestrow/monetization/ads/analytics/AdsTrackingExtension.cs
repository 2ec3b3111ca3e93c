using System.Globalization;
using Kestrow.App;
using Kestrow.Core.Time;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Ads.Analytics;

/// <summary>
/// Ad events as analytics: each operation hands an ordered list of tracking actions (debug line, Firebase,
/// Facebook or Adjust event) to the facade, which runs them once consent allows. The pacing values of an event
/// ("ad_free_seconds", "ad_free_skips", "trigger", "ad_seconds") are read when its action runs; the ordinals
/// ("total_interstitials", "total_rewarded") when the operation is called.
/// </summary>
public static partial class AdsTrackingExtension
{
    [ProcessStatic] private static partial IAdsTrackingContextAdapter? InstalledAdapter { get; set; }

    /// <summary>The ads state the events read; installed once by <c>InitAdsSystem</c>.</summary>
    public static IAdsTrackingContextAdapter? AdsTrackingContextAdapter
    {
        get => InstalledAdapter;
        set
        {
            if (InstalledAdapter is not null) throw new InvalidOperationException("Ads Context Adapter has already been set.");
            InstalledAdapter = value;
        }
    }

    /// <summary>Forgets the adapter, for a process that starts the app again (tests).</summary>
    public static void StaticReload() => InstalledAdapter = null;

    private static IAdsTrackingContextAdapter Adapter =>
        InstalledAdapter ?? throw new InvalidOperationException("The ad analytics have no context adapter yet; InitAdsSystem installs it.");

    /// <summary>Seconds left of the ad-free interval after the last interstitial, never below 0.</summary>
    public static float GetRemainingAdFreeSeconds()
    {
        var elapsed = (float)(TimeService.Instance.UtcNow - Adapter.GetLastInterstitial()).TotalSeconds;
        return Math.Max(0f, Adapter.GetAdFreeSeconds() - elapsed);
    }

    /// <summary>Skips left before an interstitial may show inside the ad-free interval, never below 0.</summary>
    public static int GetRemainingAdFreeSkips() => Math.Max(0, Adapter.GetAdFreeSkips() - Adapter.GetSkippedInterstitials());

    /// <summary>The pacing limit that has run out: "seconds", "skips", both, or none (empty).</summary>
    public static string GetAdTrigger()
    {
        var secondsOver = GetRemainingAdFreeSeconds() <= 0f;
        var skipsOver = GetRemainingAdFreeSkips() <= 0;
        return (secondsOver, skipsOver) switch
        {
            (true, true) => "seconds + skips",
            (true, false) => "seconds",
            (false, true) => "skips",
            _ => string.Empty,
        };
    }

    public static Parameter GetAdFreeSecondsParameter() => new("ad_free_seconds", (double)GetRemainingAdFreeSeconds());

    public static Parameter GetAdFreeSkipsParameter() => new("ad_free_skips", GetRemainingAdFreeSkips());

    public static Parameter GetAdTriggerParameter() => new("trigger", GetAdTrigger());

    /// <summary>The three pacing parameters that close most ad events.</summary>
    private static Parameter[] PacingParameters() => [GetAdFreeSecondsParameter(), GetAdFreeSkipsParameter(), GetAdTriggerParameter()];

    private static Parameter StartTs(DateTime startTs) => new("ad_start_ts", startTs.ToEpochUnixTimestamp());

    private static Parameter AdSeconds(DateTime startTs) => new("ad_seconds", startTs.SecondsSince(2));

    private static Parameter NetworkErrorCode(int adNetworkErrorCode) =>
        new("ad_network_error_code", adNetworkErrorCode.ToString(CultureInfo.InvariantCulture));

    /// <summary>The Firebase event of an ad revenue that follows every "ad_revenue_paid".</summary>
    private static TrackAction AdImpression(string adFormat, string network, string adUnitId, double revenue) =>
        t => t.LogFirebaseEvent(1, "ad_impression",
        [
            new Parameter("ad_format", adFormat),
            new Parameter("ad_platform", "applovin"),
            new Parameter("currency", "USD"),
            new Parameter("ad_source", network),
            new Parameter("ad_unit_name", adUnitId),
            new Parameter("value", revenue),
        ]);

    private static TrackAction Debug(string line) => t => t.Logger.Debug(line);

    private static TrackAction Facebook(string logEvent, float? valueToSum, Dictionary<string, object>? parameters = null) =>
        _ => FB.LogAppEvent(logEvent, valueToSum, parameters);

    private static string FailLine(string operation, AdCallParameters parameters, string errorCode, string errorMessage,
        int adNetworkErrorCode, string adNetworkErrorMessage, string funnel) =>
        string.Format(CultureInfo.InvariantCulture,
            "{0} - parameters: {1}, errorCode: {2}, errorMessage: {3}, adNetworkErrorCode: {4}, adNetworkErrorMessage: {5}, funnel: {6}",
            operation, parameters, errorCode, errorMessage, adNetworkErrorCode, adNetworkErrorMessage, funnel);
}
