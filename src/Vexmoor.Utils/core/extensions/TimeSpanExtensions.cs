using System.Globalization;

namespace Vexmoor.Utils.Extensions;

/// <summary>Smaller and larger of two spans, and the countdown texts of timers.</summary>
public static class TimeSpanExtensions
{
    /// <summary>The text of a zero span.</summary>
    public const string ZeroMSString = "00m 00s";

    public static TimeSpan Min(TimeSpan t1, TimeSpan t2) => t1 < t2 ? t1 : t2;

    public static TimeSpan Max(TimeSpan t1, TimeSpan t2) => t1 > t2 ? t1 : t2;

    /// <summary>Hours, minutes and seconds components as hh:mm:ss (whole days are not shown).</summary>
    public static string ToStringHMS(this TimeSpan span) => span.ToString(@"hh\:mm\:ss", CultureInfo.CurrentCulture);

    /// <summary>The two most significant units: "2d 05h", "03h 07m" or "04m 09s"; fractions of a second dropped.</summary>
    public static string ToStringWithMostRelevantPairDHMS(this TimeSpan span)
    {
        if (span == TimeSpan.Zero) return ZeroMSString;
        var whole = Whole(span);
        if (whole.Days >= 1) return Format("{0:%d}d {1:hh}h", whole);
        if (whole.Hours >= 1) return Format("{0:hh}h {1:mm}m", whole);
        return Format("{0:mm}m {1:ss}s", whole);
    }

    /// <summary>Every unit from the most significant non-zero one down to seconds; "0s" under one second.</summary>
    public static string ToStringRelevantDHMS(this TimeSpan span)
    {
        var whole = Whole(span);
        if (whole.Days >= 1) return Format("{0:%d}d {1:hh}h {2:mm}m {3:ss}s", whole);
        if (whole.Hours >= 1) return Format("{0:hh}h {1:mm}m {2:ss}s", whole);
        if (whole.Minutes >= 1) return Format("{0:mm}m {1:ss}s", whole);
        if (whole.Seconds >= 1) return Format("{0:ss}s", whole);
        return "0s";
    }

    // The components of the absolute value; custom span patterns print no sign and drop the fraction anyway.
    private static TimeSpan Whole(TimeSpan span) => span == TimeSpan.MinValue ? TimeSpan.MaxValue : span.Duration();

    private static string Format(string format, TimeSpan span) =>
        string.Format(CultureInfo.CurrentCulture, format, span, span, span, span);
}
