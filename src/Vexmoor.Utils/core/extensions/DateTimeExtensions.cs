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
