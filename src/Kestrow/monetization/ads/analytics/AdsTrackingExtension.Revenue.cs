using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Monetization.Ads.Analytics;

public static partial class AdsTrackingExtension
{
    /// <summary>The new lifetime value: the user property "user_ltv" and the event "user_ltv" in US dollars.</summary>
    public static void TrackLtv(this ITracking tracking, double ltv) =>
        tracking.Track(
            Debug(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", nameof(TrackLtv), ltv)),
            t => t.SetFirebaseUserProperty("user_ltv", ltv.ToString(CultureInfo.InvariantCulture)),
            t => t.LogFirebaseEvent(1, "user_ltv", [new Parameter("value", ltv), new Parameter("currency", "USD")]));
}
