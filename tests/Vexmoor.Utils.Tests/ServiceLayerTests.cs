/*
 * Tests the timers, the seeded random generator, the logging helpers, the step profiler and the
 * memory display. Time and log output go through small in-memory doubles, so elapsed times and
 * texts can be compared exactly. The random test checks against System.Random rather than stored
 * numbers. The display test runs inside a scene host and advances frames by hand, because the
 * shown text is refreshed by the frame loop.
 */
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Di.Random;
using Vexmoor.Utils.Di.Time;

namespace Vexmoor.Utils.Tests;

public class ServiceLayerTests
{
    private sealed class ManualClock : ITimeSource
    {
        public TimeSpan Time { get; set; }
    }

    [Fact]
    public void A_timer_measures_from_its_start_and_pauses_do_not_count()
    {
        var clock = new ManualClock { Time = TimeSpan.FromSeconds(10) };
        var timer = TimeSourceTimer.FromStarted(clock);
        clock.Time = TimeSpan.FromSeconds(12.5);
        Assert.Equal(TimeSpan.FromSeconds(2.5), timer.Time);
        // The comparison is strict: with 12.5 - 10 = 2.5 seconds elapsed, a limit of 2.5 is not
        // yet reached while 2.4 is.
        Assert.False(timer.HasReached(TimeSpan.FromSeconds(2.5)));
        Assert.True(timer.HasReached(TimeSpan.FromSeconds(2.4)));

        // Starts at 12.5, runs 3 seconds, pauses for 5 and runs 1 more, so 4 of the 9 seconds
        // count.
        var paused = TimeSourceTimer.FromStarted(clock);
        clock.Time += TimeSpan.FromSeconds(3);
        paused.Pause();
        clock.Time += TimeSpan.FromSeconds(5);
        paused.Resume();
        clock.Time += TimeSpan.FromSeconds(1);
        Assert.Equal(TimeSpan.FromSeconds(4), paused.Time);
        Assert.True(new TimeSourceTimer(clock).HasReachedOrNotStarted(TimeSpan.FromDays(1)));
        // A token cancelled beforehand ends the wait as a success, so awaiting it throws nothing.
        Assert.True(ScaledEngineTimer.Await(TimeSpan.FromSeconds(9), new CancellationToken(canceled: true)).IsCompletedSuccessfully);
    }

    [Fact]
    public void The_seeded_generator_repeats_the_platform_seeded_sequence()
    {
        foreach (var seed in new[] { 0, 7, -42, int.MinValue, int.MaxValue })
        {
            var ours = new SeedRandomGenerator(seed);
            var platform = new Random(seed);
            // Both generators advance in step, so the calls must stay paired and in the same
            // order; one extra draw on either side shifts everything after it. The widest range
            // spans 4294967295 values, more than an int can hold.
            for (var i = 0; i < 200; i++)
            {
                Assert.Equal(platform.Next(), ours.NewInt());
                Assert.Equal(platform.Next(-1000, 1000), ours.NewInt(-1000, 1000));
                Assert.Equal(platform.Next(int.MinValue, int.MaxValue), ours.NewInt(int.MinValue, int.MaxValue));
            }
        }
        Assert.Equal(5, new SeedRandomGenerator(1).NewInt(5, 5));
        var floats = new SeedRandomGenerator(3);
        Assert.All(Enumerable.Range(0, 100).Select(_ => floats.NewFloat()), f => Assert.True(float.IsFinite(f)));
        Assert.True(new SeedRandomGenerator(1).NewPercentageRoll(2f));
    }

    [Fact]
    public void A_conditional_logger_formats_nothing_while_its_condition_is_false()
    {
        var output = new RecordingOutput();
        var on = false;
        var logger = new ConditionalLogger(() => on, output);
        // Three placeholders with one argument would throw if formatted, as a similar mismatch
        // does below once the condition is true, so silence here shows the text was not built.
        logger.Log(LogType.Info, "{0} {1} {2}", 1);
        Assert.Empty(output.Lines);
        on = true;
        logger.Log(LogType.Warning, "{0} and {1:F2}", "a", 2.5);
        Assert.Equal([(LogType.Warning, "a and 2.50")], output.Lines);
        Assert.Throws<FormatException>(() => logger.Log(LogType.Info, "{0} {1}", 1));
        Assert.Equal("<color=#12D63C>5</color>", LoggingStyleUtils.ColoredLog("#12D63C", 5));

        var dump = new LogBuilder();
        // Decreasing at depth zero has no effect: the name stays at column 0 and the nested line
        // gets four spaces.
        dump.DecreaseIndentation().AppendWithNameAndIndentation("child", new Line("inner"));
        Assert.Equal("child\n    inner\n", dump.ToString());
    }

    private sealed class RecordingOutput : ILogOutput
    {
        public List<(LogType, string)> Lines { get; } = [];

        public void Output(LogType logType, string log) => Lines.Add((logType, log));
    }

    private sealed class Line(string text) : ILoggable
    {
        public void Log(ILogBuilder logBuilder) => logBuilder.AppendLine(text);
    }
}

public class ProfilingTests
{
    [Fact]
    public void A_profiled_operation_lists_its_steps_and_a_result_shares_later_steps()
    {
        var builder = new Profiling.ProfilingBuilder("load");
        Assert.Equal(string.Empty, builder.Build().ToString());
        builder.Next("A");
        builder.Next("B");
        // A step is closed by the one after it, so just A is listed here. The result shares the
        // builder's steps, which is why B appears in it after Complete; the second Complete adds
        // nothing.
        var early = builder.Build();
        Assert.Single(early.Steps);
        builder.Complete();
        builder.Complete();
        Assert.Equal(2, early.Steps.Count);
        Assert.StartsWith("load took ", early.ToString());
        Assert.EndsWith("ms) ", early.ToString());
        Assert.Equal(string.Empty, Profiling.NopProfilingBuilder.Instance.Build().ToString());
    }
}

/// <summary>
/// Sharing an xUnit collection with TaskTests keeps the two classes from running in parallel, so
/// their hosts do not overlap.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class MemoryStatsDisplayTests : IDisposable
{
    private readonly HostFixture _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_display_shows_one_line_per_counter_that_exists_and_the_runtime_counters_all_exist()
    {
        long total = 1000;
        var canvas = _host.Host.Scenes.ActiveScene.CreateObject("canvas");
        // Kept inactive until the reader is assigned, so the first activation already uses it.
        canvas.SetActive(false);
        var display = canvas.AddComponent<Profiling.MemoryStatsDisplay>();
        display.CounterReader = name => name switch
        {
            Profiling.MemoryCounters.TotalReservedMemory => () => total,
            Profiling.MemoryCounters.SystemUsedMemory => () => 42,
            _ => null,
        };
        canvas.SetActive(true);
        _host.Frames();
        Assert.Equal("Total Reserved Memory: 1000\nSystem Used Memory: 42\n", display.StatsText);
        var label = canvas.GetComponentInChildren<Platform.UI.Label>()!;
        Assert.Equal(display.StatsText, label.Text);

        total = 2048;
        _host.Frames();
        Assert.StartsWith("Total Reserved Memory: 2048\n", display.StatsText);
        display.CounterReader = Profiling.MemoryCounters.Reader;
        // Switching the object off and on makes the display take up the new reader.
        canvas.SetActive(false);
        canvas.SetActive(true);
        _host.Frames();
        Assert.Matches("^Total Reserved Memory: [0-9]+\nGC Reserved Memory: [0-9]+\nSystem Used Memory: [0-9]+\n$", display.StatsText);
    }
}
