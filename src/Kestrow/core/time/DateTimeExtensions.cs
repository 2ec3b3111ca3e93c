using Kestrow.App;

namespace Kestrow.Core.Time;

public static class DateTimeExtensions
{
    /// <summary>Whole seconds since the Unix epoch of the instant; a time not marked UTC is taken as local time.</summary>
    public static long ToEpochUnixTimestamp(this DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime();
        return (long)Math.Floor((utc - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>Seconds from 1970-01-01 00:00 to the clock reading as it stands, truncated toward zero.</summary>
    public static long ToSeconds(this DateTime time) => (long)(time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Seconds from <paramref name="time"/> to the frame's UTC now, rounded to <paramref name="precision"/> decimals (halves to even) unless negative.</summary>
    public static double SecondsSince(this DateTime time, int precision = -1)
    {
        var seconds = (TimeService.Instance.UtcNow - time).TotalSeconds;
        return precision >= 0 ? Math.Round(seconds, precision, MidpointRounding.ToEven) : seconds;
    }

    /// <summary>The same calendar day at 00:00:00: the time of day is dropped, not rounded.</summary>
    public static DateTime RoundToDay(this DateTime date) => new(date.Year, date.Month, date.Day, 0, 0, 0, date.Kind);
}
