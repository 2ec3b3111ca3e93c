using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;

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
