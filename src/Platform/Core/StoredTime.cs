using System.Globalization;
using Platform.Logging;

namespace Platform.Core;

/// <summary>
/// The one reader of times that come from outside the running code: a stored number or text, a remote value, the
/// system clock. Every such time is kept between <see cref="Earliest"/> and <see cref="Latest"/>, a century inside each
/// end of the calendar, so the day and duration arithmetic done on it afterwards (a day later, an event's length, a
/// local offset) can never leave the calendar and throw, and a time written from it reads back the same. A time
/// outside the range is moved to its nearer end with one warning per kind of time and run, naming the value.
/// </summary>
public static class StoredTime
{
    /// <summary>The calendar's first second in Unix seconds (0001-01-01 00:00:00 UTC).</summary>
    public const long CalendarMinUnixSeconds = -62135596800;

    /// <summary>The calendar's last second in Unix seconds (9999-12-31 23:59:59 UTC).</summary>
    public const long CalendarMaxUnixSeconds = 253402300799;

    public static readonly DateTime Earliest = new(100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly DateTime Latest = new(9899, 12, 31, 23, 59, 59, DateTimeKind.Utc);

    public static readonly long EarliestUnixSeconds = (long)(Earliest - DateTime.UnixEpoch).TotalSeconds;

    public static readonly long LatestUnixSeconds = (long)(Latest - DateTime.UnixEpoch).TotalSeconds;

    private static readonly Logger Logger = Log.For(nameof(StoredTime));

    private static readonly ProcessStatic<HashSet<string>> Reported = ProcessState.Static(typeof(StoredTime), () => new HashSet<string>(StringComparer.Ordinal), nameof(Reported));

    /// <summary>Whether <paramref name="time"/> lies inside the kept range (its ticks, whatever its kind).</summary>
    public static bool IsKept(DateTime time) => time.Ticks >= Earliest.Ticks && time.Ticks <= Latest.Ticks;

    /// <summary>Whether <paramref name="time"/> sits on an end of the kept range: a time that was moved there, or a clock at the calendar's edge.</summary>
    public static bool IsAtEdge(DateTime time) => time.Ticks <= Earliest.Ticks || time.Ticks >= Latest.Ticks;

    /// <summary><paramref name="time"/> inside the kept range, its kind kept; <paramref name="what"/> names it in the line when it was moved.</summary>
    public static DateTime Kept(DateTime time, string what)
    {
        if (IsKept(time)) return time;
        var kept = time.Ticks < Earliest.Ticks ? Earliest : Latest;
        Report(what, time.ToString("O", CultureInfo.InvariantCulture), kept);
        return DateTime.SpecifyKind(kept, time.Kind);
    }

    /// <summary>A parse's result with its time kept inside the range: <c>TryParse(text, out value)</c> becomes <c>Kept(TryParse(text, out value), ref value, what)</c>.</summary>
    public static bool Kept(bool parsed, ref DateTime value, string what)
    {
        if (parsed) value = Kept(value, what);
        return parsed;
    }

    /// <summary>Unix seconds kept inside the range, as a number (for a time kept and compared as seconds).</summary>
    public static long KeptUnixSeconds(long seconds, string what)
    {
        if (seconds >= EarliestUnixSeconds && seconds <= LatestUnixSeconds) return seconds;
        var kept = seconds < EarliestUnixSeconds ? Earliest : Latest;
        Report(what, seconds.ToString(CultureInfo.InvariantCulture) + " Unix seconds", kept);
        return seconds < EarliestUnixSeconds ? EarliestUnixSeconds : LatestUnixSeconds;
    }

    /// <summary>Unix seconds as a UTC time inside the range.</summary>
    public static DateTime FromUnixSeconds(long seconds, string what) => DateTime.UnixEpoch.AddSeconds(KeptUnixSeconds(seconds, what));

    /// <summary>Seconds after <paramref name="epoch"/> (whose kind the result keeps) as a time inside the range; a value that is no number reads as the epoch.</summary>
    public static DateTime FromSecondsAfter(DateTime epoch, double seconds, string what)
    {
        if (double.IsNaN(seconds))
        {
            Report(what, "NaN seconds", epoch);
            return epoch;
        }
        var earliest = (Earliest - epoch).TotalSeconds;
        var latest = (Latest - epoch).TotalSeconds;
        if (seconds >= earliest && seconds <= latest) return epoch.AddSeconds(seconds);
        var kept = seconds < earliest ? Earliest : Latest;
        Report(what, seconds.ToString("R", CultureInfo.InvariantCulture) + " seconds after " + epoch.ToString("O", CultureInfo.InvariantCulture), kept);
        return DateTime.SpecifyKind(kept, epoch.Kind);
    }

    /// <summary>
    /// Ticks as a time of <paramref name="kind"/> inside the range. Ticks of 0, which the stores keep for "none",
    /// read as they are.
    /// </summary>
    public static DateTime FromTicks(long ticks, DateTimeKind kind, string what)
    {
        if (ticks == 0 || ticks >= Earliest.Ticks && ticks <= Latest.Ticks) return new DateTime(ticks, kind);
        var kept = ticks < Earliest.Ticks ? Earliest : Latest;
        Report(what, ticks.ToString(CultureInfo.InvariantCulture) + " ticks", kept);
        return DateTime.SpecifyKind(kept, kind);
    }

    /// <summary>A UTC time as whole Unix seconds (a time outside the range is kept first).</summary>
    public static long ToUnixSeconds(DateTime utc, string what) =>
        (long)Math.Floor((Kept(utc, what) - DateTime.UnixEpoch).TotalSeconds);

    /// <summary><paramref name="time"/> moved by <paramref name="seconds"/>, stopping at the ends of the range instead of throwing.</summary>
    public static DateTime AddSeconds(DateTime time, double seconds, string what = "A time moved on") =>
        FromSecondsAfter(Kept(time, what), seconds, what);

    private static void Report(string what, string value, DateTime kept)
    {
        var reported = Reported.Value;
        lock (reported)
        {
            if (!reported.Add(what)) return;
        }
        Logger.Warn($"{what} is {value}, outside the calendar the game keeps; {kept.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} is used.");
    }
}
