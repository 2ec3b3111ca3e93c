using Kestrow.App;

namespace Kestrow.Features.EventHub.Views;

/// <summary>Countdown texts of the hub's tiles.</summary>
public static class EventHubTimes
{
    /// <summary>"{0}d {1}h": whole days and hours; a span that has run out reads "0d 0h".</summary>
    public static string DaysAndHours(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours);
    }

    /// <summary>"{0:0}d {1:00}h": whole days, and hours in two digits; a span that has run out reads "0d 00h".</summary>
    public static string DaysAndPaddedHours(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0}d {1:00}h", (int)left.TotalDays, left.Hours);
    }

    /// <summary>The span from the time service's UTC now to <paramref name="endUtc"/>.</summary>
    public static TimeSpan Until(DateTime endUtc) => endUtc - TimeService.Instance.UtcNow;
}
