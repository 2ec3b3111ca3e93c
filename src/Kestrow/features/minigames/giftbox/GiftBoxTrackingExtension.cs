/*
 * Sends one analytics event for the popup, writing a debug line and a Firebase event through the
 * two callbacks handed to Track; the short overload ends in the full one.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>The popup's analytics: "gift_box" with the result, the level type and the layer.</summary>
public static class GiftBoxTrackingExtension
{
    public static void TrackGiftBox(this ITracking tracking, string result, string progression, int layer) =>
        tracking.Track(
            t => t.Logger.Debug("TrackGiftBox:" + GiftBoxTrackingEvents.GiftBox + "(" + GiftBoxTrackingEvents.GiftBoxParamResult + ":" + result + ", "
                + GiftBoxTrackingEvents.GiftBoxParamProgression + ":" + progression + ", " + string.Format("{0}:{1}", GiftBoxTrackingEvents.GiftBoxParamLayer, layer) + ")"),
            t => t.LogFirebaseEvent(1, GiftBoxTrackingEvents.GiftBox, [
                new Parameter(GiftBoxTrackingEvents.GiftBoxParamResult, result),
                new Parameter(GiftBoxTrackingEvents.GiftBoxParamProgression, progression),
                new Parameter(GiftBoxTrackingEvents.GiftBoxParamLayer, layer),
            ]));

    /// <summary>
    /// Turns the outcome into the result text, so a gift declined on a normal level goes out as
    /// result "decline", progression "normal" and layer -1.
    /// </summary>
    public static void TrackGiftBox(this ITracking tracking, bool opened, string levelType) =>
        tracking.TrackGiftBox(opened ? "open" : "decline", levelType, -1);
}
