using Kestrow.App;
using Platform.Core;

namespace Kestrow.Debug;

/// <summary>
/// The debug clock: the game believes it started at a chosen local date and time, and the clock then runs on in real
/// time (unaffected by pause and time scale). Frame delta and time scale are the engine's. A new clock starts at
/// 1 January 2020, 00:00, inactive; the date is put together at every read, so a date that does not exist
/// (31 February) fails every read.
/// </summary>
public sealed class CustomTimeProvider : ITimeProvider
{
    public const int StartYear = 2020;

    private bool _active;
    private int _minute;
    private int _hour;
    private int _day = 1;
    private int _month = 1;
    private int _year = StartYear;

    private readonly Func<double> _realtimeSinceStartup;
    private readonly TimeZoneInfo _timeZone;
    private readonly EngineTimeProvider _frameTime = new();

    /// <param name="realtimeSinceStartup">Seconds since the app started; none reads the running host's real time.</param>
    /// <param name="timeZone">The device's zone that <see cref="UtcNow"/> converts from; none is the local one.</param>
    public CustomTimeProvider(Func<double>? realtimeSinceStartup = null, TimeZoneInfo? timeZone = null)
    {
        _realtimeSinceStartup = realtimeSinceStartup ?? (() => GameHost.Current?.Time.RealtimeSinceStartup ?? 0);
        _timeZone = timeZone ?? TimeZoneInfo.Local;
    }

    public CustomTimeProvider(int year, int month, int day, int hour = 0, int minute = 0, Func<double>? realtimeSinceStartup = null, TimeZoneInfo? timeZone = null)
        : this(realtimeSinceStartup, timeZone)
    {
        (_year, _month, _day, _hour, _minute, _active) = (year, month, day, hour, minute, true);
    }

    public CustomTimeProvider(DateTime localStart, Func<double>? realtimeSinceStartup = null, TimeZoneInfo? timeZone = null)
        : this(localStart.Year, localStart.Month, localStart.Day, localStart.Hour, localStart.Minute, realtimeSinceStartup, timeZone)
    {
    }

    /// <summary>Whether the clock is meant to be used; no clock operation reads it.</summary>
    public bool Active => _active;

    public DateTime Now => Platform.Core.StoredTime.AddSeconds(new DateTime(_year, _month, _day, _hour, _minute, 0, DateTimeKind.Unspecified), _realtimeSinceStartup(), "The clock");

    /// <summary><see cref="Now"/> taken as the device's local time, in universal time.</summary>
    public DateTime UtcNow
    {
        get
        {
            var local = Now;
            // A local time skipped by a clock change has no universal time; the hour after it stands in.
            if (_timeZone.IsInvalidTime(local)) local = local.AddHours(1);
            return TimeZoneInfo.ConvertTimeToUtc(local, _timeZone);
        }
    }

    public float DeltaTime => _frameTime.DeltaTime;

    public float TimeScale
    {
        get => _frameTime.TimeScale;
        set => _frameTime.TimeScale = value;
    }
}
