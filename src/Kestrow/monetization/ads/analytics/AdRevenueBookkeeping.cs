using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;

namespace Kestrow.Monetization.Ads.Analytics;

/// <summary>
/// What every paid ad impression does before its own revenue event: the three channel sums of the aggregated ad
/// revenue grow by the amount together, and so does the lifetime value, which is then reported.
/// </summary>
public static class AdRevenueBookkeeping
{
    /// <param name="reportLtv">False for a stand-in revenue that sends no revenue event (the debug ads): the value grows unreported.</param>
    public static void Book(AppContext app, double revenue, bool reportLtv = true)
    {
        var amount = (float)revenue;
        var aggregated = app.hasAggregatedAdRevenue ? app.aggregatedAdRevenue : null;
        app.ReplaceAggregatedAdRevenue(
            (aggregated?.Facebook ?? 0f) + amount,
            (aggregated?.TikTok ?? 0f) + amount,
            (aggregated?.Snapchat ?? 0f) + amount);
        var ltv = app.LtvOrDefault(0d) + revenue;
        app.ReplaceLtv(ltv);
        if (reportLtv) Tracking.Instance?.TrackLtv(ltv);
    }
}
