using Kestrow.Services.Analytics;

namespace Kestrow.Services.Privacy;

/// <summary>Analytics of the consent alert; every action runs only with analytics consent.</summary>
public static class ConsentAlertTrackingExtension
{
    public const string ConsentAlertAppStart = "app_start";
    public const string ConsentAlertAd = "ad";
    public const string ParameterConsentTrigger = "trigger";
    public const string PreConsentAlertShow = "ca_pre_show";
    public const string PreConsentAlertOk = "ca_pre_ok";
    public const string PreConsentAlertCancel = "ca_pre_cancel";
    public const string PreConsentAlertLater = "ca_pre_later";
    public const string ConsentAlertShow = "ca_show";
    public const string ConsentAlertOk = "ca_ok";
    public const string ConsentAlertCancel = "ca_deny";

    public static void TrackPreConsentAlertShow(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertShow), PreConsentAlertShow, trigger);

    public static void TrackPreConsentAlertOk(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertOk), PreConsentAlertOk, trigger);

    public static void TrackPreConsentAlertCancel(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertCancel), PreConsentAlertCancel, trigger);

    public static void TrackPreConsentAlertLater(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertLater), PreConsentAlertLater, trigger);

    public static void TrackConsentAlertShow(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertShow), ConsentAlertShow, trigger);

    public static void TrackConsentAlertOk(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertOk), ConsentAlertOk, trigger);

    public static void TrackConsentAlertCancel(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertCancel), ConsentAlertCancel, trigger);

    public static void TrackConsentAlertConfig(this ITracking tracking) => tracking.Track(t => t.Logger.Debug("TrackConsentAlertConfig"));

    private static void Step(this ITracking tracking, string method, string eventName, string trigger) =>
        tracking.Track(
            t => t.Logger.Debug(method + ": " + trigger),
            t => t.LogFirebaseEvent(1, eventName, ParameterConsentTrigger, trigger));
}
