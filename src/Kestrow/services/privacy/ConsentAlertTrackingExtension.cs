/*
 * Gives ITracking one method for each step of the consent alert. The methods for the pre-screen
 * and the prompt pass their own name, an event name and the trigger to Step, which builds both the
 * debug line and the Firebase event; TrackConsentAlertConfig bypasses it.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Services.Privacy;

/// <summary>Analytics of the consent alert; every action runs only with analytics consent.</summary>
public static class ConsentAlertTrackingExtension
{
    public static void TrackPreConsentAlertShow(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertShow), ConsentAlertTrackingEvents.PreConsentAlertShow, trigger);

    public static void TrackPreConsentAlertOk(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertOk), ConsentAlertTrackingEvents.PreConsentAlertOk, trigger);

    public static void TrackPreConsentAlertCancel(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertCancel), ConsentAlertTrackingEvents.PreConsentAlertCancel, trigger);

    public static void TrackPreConsentAlertLater(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertLater), ConsentAlertTrackingEvents.PreConsentAlertLater, trigger);

    public static void TrackConsentAlertShow(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertShow), ConsentAlertTrackingEvents.ConsentAlertShow, trigger);

    public static void TrackConsentAlertOk(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertOk), ConsentAlertTrackingEvents.ConsentAlertOk, trigger);

    /// <summary>
    /// The event sent is "ca_deny", which does not follow the "ca_pre_cancel" of the pre-screen.
    /// </summary>
    public static void TrackConsentAlertCancel(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertCancel), ConsentAlertTrackingEvents.ConsentAlertCancel, trigger);

    /// <summary>
    /// Passes only the logging action, so no Firebase event goes out for it.
    /// </summary>
    public static void TrackConsentAlertConfig(this ITracking tracking) => tracking.Track(t => t.Logger.Debug("TrackConsentAlertConfig"));

    /// <summary>
    /// The method name serves the log alone and the event name Firebase alone:
    /// TrackPreConsentAlertOk with "ad" logs "TrackPreConsentAlertOk: ad" and sends ca_pre_ok with
    /// trigger set to "ad".
    /// </summary>
    private static void Step(this ITracking tracking, string method, string eventName, string trigger) =>
        tracking.Track(
            t => t.Logger.Debug(method + ": " + trigger),
            t => t.LogFirebaseEvent(1, eventName, ConsentAlertTrackingEvents.ParameterConsentTrigger, trigger));
}
