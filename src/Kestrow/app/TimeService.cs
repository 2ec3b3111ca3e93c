using Platform.Core;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.App;

/// <summary>
/// The game's clock. <see cref="Now"/> and <see cref="UtcNow"/> are read from the provider at most once per
/// engine frame, so every reader in one frame sees the same instant. Without a running host there are no
/// frames, and every read goes to the provider.
/// </summary>
public sealed partial class TimeService(ITimeProvider timeProvider)
{
    [ProcessStatic] private static partial TimeService? _instance { get; set; }

    [ProcessStatic] private static partial AlarmClock? SharedAlarms { get; set; }

    [ProcessStatic] private static partial AlarmClock? SharedWallAlarms { get; set; }

    [ProcessStatic] private static partial TimeService? WallAlarmsFollow { get; set; }

    [ProcessStatic] private static partial TimeSpan WallAlarmsLocalOffset { get; set; }

    private readonly ITimeProvider _timeProvider = timeProvider;
    private int _lastCachedNow = -1;
    private int _lastCachedUtcNow = -1;
    private DateTime _cachedNow;
    private DateTime _cachedUtcNow;

    /// <summary>
    /// The clock the app's frame advances by <see cref="DeltaTime"/> before its systems run (as must anything else
    /// that runs systems frame by frame): countdowns set alarms on it and sleep until then. It stays when
    /// <see cref="UseProvider"/> changes the provider.
    /// </summary>
    public static AlarmClock Alarms => SharedAlarms ??= new AlarmClock();

    /// <summary>
    /// The clock of the wall clock's seconds (<see cref="WallTime"/> of <see cref="UtcNow"/>), moved to it by
    /// <see cref="MoveWallAlarms"/> before the app's systems run each frame: a system waiting for a date sets an
    /// alarm on it and sleeps until the date is reached or the wall clock is moved back or replaced (every alarm
    /// rings then, and when the local time's offset from it changes), so a fake clock's jump is seen on the next frame as
    /// before.
    /// </summary>
    public static AlarmClock WallAlarms => SharedWallAlarms ??= new AlarmClock();

    /// <summary>The time on <see cref="WallAlarms"/> of the next local midnight of the shared clock.</summary>
    public static double NextLocalMidnight()
    {
        var now = Instance.Now;
        return WallTime(Instance.UtcNow + (now.Date.AddDays(1) - now));
    }

    /// <summary>A universal date as a time on <see cref="WallAlarms"/>.</summary>
    public static double WallTime(DateTime utc) => (utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Moves <see cref="WallAlarms"/> to the shared clock's <see cref="UtcNow"/>.</summary>
    public static void MoveWallAlarms()
    {
        var clock = WallAlarms;
        var instance = Instance;
        var utc = instance.UtcNow;
        var offset = instance.Now - utc;
        var replaced = !ReferenceEquals(WallAlarmsFollow, instance) || offset != WallAlarmsLocalOffset;
        WallAlarmsFollow = instance;
        WallAlarmsLocalOffset = offset;
        clock.MoveTo(WallTime(utc));
        if (replaced) clock.RingAll();
    }

    /// <summary>The shared clock over the engine's time, created on first use.</summary>
    public static TimeService Instance => _instance ??= new TimeService(new EngineTimeProvider());

    /// <summary>
    /// Makes a clock over <paramref name="timeProvider"/> the shared one (a fixed clock for reproducible runs and
    /// tests); none goes back to the engine's time at the next use. Done before start-up, never while the game runs.
    /// </summary>
    public static void UseProvider(ITimeProvider? timeProvider) =>
        _instance = timeProvider is null ? null : new TimeService(timeProvider);

    public DateTime Now => OncePerFrame(ref _cachedNow, ref _lastCachedNow, static provider => provider.Now);

    public DateTime UtcNow => OncePerFrame(ref _cachedUtcNow, ref _lastCachedUtcNow, static provider => provider.UtcNow);

    /// <summary>The provider's reading, taken once a frame (every time when there is no frame count).</summary>
    private DateTime OncePerFrame(ref DateTime cached, ref int cachedFrame, Func<ITimeProvider, DateTime> read)
    {
        var frame = CurrentFrame();
        if (frame < 0 || frame != cachedFrame)
        {
            // A clock at the calendar's edge must not make a time the game stores, or adds a day to, leave it.
            cached = StoredTime.Kept(read(_timeProvider), "The clock");
            cachedFrame = frame;
        }
        return cached;
    }

    public float DeltaTime => _timeProvider.DeltaTime;

    public float TimeScale
    {
        get => _timeProvider.TimeScale;
        set => _timeProvider.TimeScale = value;
    }

    /// <summary>
    /// A short remaining-time text: "1d 5h" from a day on, "5h 30m" from an hour on, "2m 5s" from a minute on,
    /// else "45s"; a zero or negative span gives "0s".
    /// </summary>
    public static string GetReadableTimeSpan(DateTime startDate, DateTime endDate)
    {
        var span = endDate - startDate;
        if (span.TotalDays >= 1) return $"{(int)span.TotalDays}d {span.Hours}h";
        if (span.TotalHours >= 1) return $"{(int)span.TotalHours}h {span.Minutes}m";
        if (span.TotalMinutes >= 1) return $"{(int)span.TotalMinutes}m {span.Seconds}s";
        return $"{Math.Max(0, span.Seconds)}s";
    }

    private static int CurrentFrame() => GameHost.Current?.Time.FrameCount ?? -1;
}
