using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Monetization.Ads.Analytics;

/// <summary>
/// What every paid ad impression does before its own revenue event: the three channel sums of the aggregated ad
/// revenue grow by the amount together, and so does the lifetime value, which is then reported.
/// </summary>
public static class AdRevenueBookkeeping
{
    public static void Book(AppContext app, double revenue)
    {
        var amount = (float)revenue;
        var aggregated = app.hasAggregatedAdRevenue ? app.aggregatedAdRevenue : null;
        app.ReplaceAggregatedAdRevenue(
            (aggregated?.Facebook ?? 0f) + amount,
            (aggregated?.TikTok ?? 0f) + amount,
            (aggregated?.Snapchat ?? 0f) + amount);
        var ltv = app.LtvOrDefault(0d) + revenue;
        app.ReplaceLtv(ltv);
        Tracking.Instance?.TrackLtv(ltv);
    }
}

public static partial class AdsTrackingExtension
{
    /// <summary>The new lifetime value: the user property "user_ltv" and the event "user_ltv" in US dollars.</summary>
    public static void TrackLtv(this ITracking tracking, double ltv) =>
        tracking.Track(
            Debug(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", nameof(TrackLtv), ltv)),
            t => t.SetFirebaseUserProperty("user_ltv", ltv.ToString(CultureInfo.InvariantCulture)),
            t => t.LogFirebaseEvent(1, "user_ltv", [new Parameter("value", ltv), new Parameter("currency", "USD")]));
}
