using System.Globalization;

namespace Vexmoor.Utils.Extensions;

/// <summary>The Unix epoch, Unix-second conversions, range tests and the current time by kind.</summary>
public static class DateTimeExtensions
{
    private const double TicksPerSecond = TimeSpan.TicksPerSecond;

    /// <summary>1970-01-01 00:00:00 UTC.</summary>
    public static DateTime Epoch { get; } = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static int DaysInMonth(this DateTime date) => DateTime.DaysInMonth(date.Year, date.Month);

    /// <summary>The span from <see cref="Epoch"/> to the date, by ticks (the kind is not converted).</summary>
    public static TimeSpan TimeSpanSinceEpoch(this DateTime date) => new(date.Ticks - Epoch.Ticks);

    /// <summary>Whether the date lies between the two, both ends included.</summary>
    public static bool IsBetween(this DateTime date, DateTime startDateTime, DateTime endDateTime) =>
        startDateTime <= date && date <= endDateTime;

    /// <summary>Two-digit day, month and four-digit year joined by hyphens, in the current culture's calendar.</summary>
    public static string ToStringDMY(this DateTime date) => date.ToString("dd-MM-yyyy", CultureInfo.CurrentCulture);

    /// <summary>The system clock's current time in UTC or local time; other kinds are refused.</summary>
    public static DateTime GetCurrentDateTimeByKind(DateTimeKind dateTimeKind)
    {
        // The library reads the system clock itself: it knows nothing of the game's replaceable clock.
        var now = TimeProvider.System.GetUtcNow();
        return dateTimeKind switch
        {
            DateTimeKind.Utc => now.UtcDateTime,
            DateTimeKind.Local => now.LocalDateTime,
            _ => throw new ArgumentOutOfRangeException(nameof(dateTimeKind), dateTimeKind, null),
        };
    }

    /// <summary>
    /// <see cref="Epoch"/> plus the seconds rounded to the nearest millisecond (halves away from zero), as UTC.
    /// Seconds that leave the date range (or are not a number) are refused for the parameter "value".
    /// </summary>
    public static DateTime UnixTimeStampToDateTime(double seconds)
    {
        var milliseconds = Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);
        var ticks = milliseconds * TimeSpan.TicksPerMillisecond;
        if (double.IsNaN(ticks) || ticks < -Epoch.Ticks || ticks > DateTime.MaxValue.Ticks - Epoch.Ticks)
            throw new ArgumentOutOfRangeException("value", seconds, "The seconds leave the representable date range.");
        return new DateTime(Epoch.Ticks + (long)ticks, DateTimeKind.Utc);
    }

    /// <summary>Seconds from <see cref="Epoch"/> to the date, fractions included; the kind is ignored.</summary>
    public static double DateTimeToUnixTimeStamp(this DateTime date) => (date.Ticks - Epoch.Ticks) / TicksPerSecond;
}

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
