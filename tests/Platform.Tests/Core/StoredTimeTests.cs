/*
 * Checks that StoredTime brings times read from storage into the range from Earliest to Latest,
 * whatever form they come in: Unix seconds, ticks, seconds after a start, or an already parsed
 * DateTime. The text passed with a value names the kind of time, and the last test reads the log
 * to see that text reported once.
 */
using NLog.Targets;
using Platform.Core;
using Platform.Logging;
using Platform.Tests.Logging;

namespace Platform.Tests.Core;

[Collection(LogTargetsCollection.Name)]
public sealed class StoredTimeTests
{
    /// <summary>
    /// Each bound is paired with the value one second past it, so a limit that is off by one fails
    /// here; the two long extremes would overflow unchecked arithmetic.
    /// </summary>
    public static TheoryData<long, DateTime> UnixSecondsCases => new()
    {
        { 0, DateTime.UnixEpoch },
        { 1767225600, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
        { StoredTime.CalendarMinUnixSeconds, StoredTime.Earliest },
        { StoredTime.CalendarMinUnixSeconds - 1, StoredTime.Earliest },
        { StoredTime.CalendarMaxUnixSeconds, StoredTime.Latest },
        { StoredTime.CalendarMaxUnixSeconds + 1, StoredTime.Latest },
        { long.MinValue, StoredTime.Earliest },
        { long.MaxValue, StoredTime.Latest },
    };

    /// <summary>Every form reads inside the kept range, and a day, a year or a local offset added to what it reads stays in the calendar.</summary>
    [Theory]
    [MemberData(nameof(UnixSecondsCases))]
    public void Unix_seconds_read_inside_the_kept_range_with_room_for_the_arithmetic_after_them(long seconds, DateTime expected)
    {
        var read = StoredTime.FromUnixSeconds(seconds, "a test time");
        Assert.Equal(expected, read);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        // AddDays throws when its result leaves the DateTime range. The sum ends 366 days below
        // the value read, so both ends of the kept range are tried with a leap year to spare.
        _ = read.AddDays(366).AddDays(-732).ToLocalTime();
        Assert.Equal(StoredTime.ToUnixSeconds(read, "a test time"), StoredTime.KeptUnixSeconds(seconds, "a test time"));
        Assert.Equal(read, StoredTime.FromSecondsAfter(DateTime.UnixEpoch, seconds, "a test time"));
    }

    [Fact]
    public void Ticks_keep_their_kind_and_zero_stays_the_stores_none()
    {
        // Zero ticks come back unchanged, while a single tick, just as far out of range, is raised
        // to Earliest.
        Assert.Equal(new DateTime(0, DateTimeKind.Local), StoredTime.FromTicks(0, DateTimeKind.Local, "a test time"));
        Assert.Equal(DateTime.SpecifyKind(StoredTime.Earliest, DateTimeKind.Local), StoredTime.FromTicks(1, DateTimeKind.Local, "a test time"));
        Assert.Equal(DateTime.SpecifyKind(StoredTime.Latest, DateTimeKind.Unspecified), StoredTime.FromTicks(DateTime.MaxValue.Ticks, DateTimeKind.Unspecified, "a test time"));
        Assert.Equal(DateTime.UnixEpoch, StoredTime.FromSecondsAfter(DateTime.UnixEpoch, double.NaN, "a test time"));
        Assert.Equal(StoredTime.Latest, StoredTime.AddSeconds(DateTime.MaxValue, 1e20));
        var parsed = DateTime.MinValue;
        Assert.True(StoredTime.Kept(true, ref parsed, "a test time"));
        Assert.Equal(StoredTime.Earliest.Ticks, parsed.Ticks);
    }

    [Fact]
    public void A_time_outside_the_range_is_said_once_per_kind_of_time_and_one_inside_it_never()
    {
        using var scope = ProcessState.Isolate();
        var memory = new MemoryTarget("stored-time-" + Guid.NewGuid().ToString("N")) { Layout = Log.LineLayout };
        Log.AddTarget(memory);
        var what = "The test's end " + Guid.NewGuid().ToString("N");

        for (var i = 0; i < 100; i++) _ = StoredTime.FromUnixSeconds(long.MaxValue - i, what);
        // This name contains the first one, so a line written for the time inside the range would
        // match the filter too and break Assert.Single.
        _ = StoredTime.FromUnixSeconds(1767225600, what + " inside");

        var line = Assert.Single(memory.Logs, l => l.Contains(what, StringComparison.Ordinal));
        Assert.Contains($"{what} is 9223372036854775807 Unix seconds, outside the calendar the game keeps; 9899-12-31 23:59:59 is used.", line);
    }
}
