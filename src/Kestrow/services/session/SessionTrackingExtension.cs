using Kestrow.App.Bootstrap.Loading;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Platform.Logging;

namespace Kestrow.Services.Session;

/// <summary>Session starts (with how the app was opened) and ends.</summary>
public static class SessionTrackingExtension
{
    /// <summary>A session's length in whole seconds, cut toward zero (59.9 s is 59); a clock that went back gives 0.</summary>
    public static int WholeSeconds(TimeSpan length) => (int)Math.Clamp(Math.Truncate(length.TotalSeconds), 0, int.MaxValue);

    public static void TrackSessionStart(this Tracking tracking) =>
        tracking.Track(
            t => t.Logger.Debug("TrackSessionStart"),
            _ => FB.ActivateApp(),
            t => t.TrackSessionLogin());

    /// <summary>The start after a return from the background, tracked 100 ms later; a failure is logged, never raised.</summary>
    public static void TrackSessionStartFromAppResume(this Tracking tracking) => _ = TrackLater(tracking);

    public static void TrackSessionEnd(this Tracking tracking, int duration) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} - duration: {1}", "TrackSessionEnd", duration)),
            t => t.LogFirebaseEvent(1, SessionTrackingEvents.SessionEnd, FirebaseAnalytics.ParameterValue, duration));

    /// <summary>The login event with the way the app was opened: a push message, a local notification or the icon.</summary>
    public static void TrackSessionLogin(this ITracking tracker)
    {
        var app = Contexts.sharedInstance.app;
        string method;
        if (app.hasFirebaseMessagingReceivedMessage)
        {
            app.hasFirebaseMessagingReceivedMessage = false;
            tracker.Logger.Info("User tapped on push notification to open the app.");
            method = SessionTrackingEvents.MethodPushNotification;
        }
        else if (NotificationService.Instance.TryGetLastNotificationTrackingId(out var data))
        {
            tracker.Logger.Info("User tapped on local notification (" + data + ") to open the app.");
            tracker.LogFirebaseEvent(1, FirebaseAnalytics.EventLogin,
                [new Parameter(FirebaseAnalytics.ParameterMethod, SessionTrackingEvents.MethodLocalNotification), new Parameter(SessionTrackingEvents.ParameterNotificationId, data)]);
            return;
        }
        else
        {
            tracker.Logger.Info("User did not tap on a notification to open the app.");
            method = SessionTrackingEvents.MethodIconLaunch;
        }
        tracker.LogFirebaseEvent(1, FirebaseAnalytics.EventLogin, FirebaseAnalytics.ParameterMethod, method);
    }

    private static async Task TrackLater(Tracking tracking)
    {
        try
        {
            await StartupSteps.FrameDelay(TimeSpan.FromMilliseconds(100), CancellationToken.None);
            tracking.Track(
                t => t.Logger.Debug("TrackSessionStartFromAppResume"),
                _ => FB.ActivateApp(),
                t => t.TrackSessionLogin());
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
