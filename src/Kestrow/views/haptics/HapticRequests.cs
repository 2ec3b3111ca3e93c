
/*
 * Each request creates its own App entity holding just the feedback value, so several requests in
 * one frame stay separate.
 */
namespace Kestrow.Views.Haptics;

/// <summary>Requests of haptic pulses, as one-frame App entities.</summary>
public static class HapticRequests
{
    public static void RequestImpact(this AppContext app, ImpactFeedback feedback) => app.CreateEntity().AddTapticImpactFeedback(feedback);

    public static void RequestNotification(this AppContext app, NotificationFeedback feedback) => app.CreateEntity().AddTapticNotificationFeedback(feedback);
}
