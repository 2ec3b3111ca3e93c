/*
 * Checks timers and time contexts against time that the test itself moves: a ManualTimeSource set
 * by hand, or a headless GameHost that advances 0.0166 s for each frame run. xUnit builds a new
 * instance of the class for each test, so every test gets its own host and disposes it afterwards.
 * Tests in one collection do not run in parallel with each other.
 */
using Platform.Core;
using Platform.Headless;
using Vexmoor.Utils.Di.Time;

namespace Vexmoor.Utils.Tests;

[Collection(HostCollection.Name)]
public sealed class EngineTimerTests : IDisposable
{
    private readonly GameHost _host = new(new HeadlessBackend(frameDelta: 0.0166));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Start_keeps_a_running_start_restart_begins_again_and_nothing_is_reached_at_the_start()
    {
        var clock = new ManualTimeSource { Seconds = 1 };
        var timer = TimeSourceTimer.FromStarted(clock);
        Assert.False(timer.HasReached(TimeSpan.Zero));
        clock.Seconds = 3;
        timer.Start();
        Assert.Equal(TimeSpan.FromSeconds(2), timer.Time);
        timer.Pause();
        timer.Start();
        Assert.True(timer.Paused);
        timer.Restart();
        Assert.Equal((true, false, TimeSpan.Zero), (timer.Started, timer.Paused, timer.Time));
        timer.Reset();
        Assert.Equal((false, TimeSpan.Zero), (timer.Started, timer.Time));
        Assert.True(NopTimer.Instance.HasReachedOrNotStarted(TimeSpan.MaxValue));
    }

    [Fact]
    public void Waits_poll_once_a_frame_until_reached_or_cancelled_without_an_error()
    {
        var clock = new ManualTimeSource();
        var timer = TimeSourceTimer.FromStarted(clock);
        clock.Seconds = 4;
        using var cancel = new CancellationTokenSource();
        // AwaitSpan counts from the call, when the timer reads 4 s, so its goal is 5 s. A goal
        // must be passed, not just met: 5 keeps it waiting and 5.001 ends it.
        var (span, never) = _host.InMainContext(() => (timer.AwaitSpan(TimeSpan.FromSeconds(1), CancellationToken.None), timer.AwaitReach(TimeSpan.FromDays(1), cancel.Token)));
        clock.Seconds = 5;
        _host.RunFrames(3);
        Assert.False(span.IsCompleted || never.IsCompleted);
        clock.Seconds = 5.001;
        cancel.Cancel();
        _host.RunFrame();
        Assert.True(span.IsCompletedSuccessfully);
        Assert.True(never.IsCompletedSuccessfully);
    }

    [Fact]
    public void Engine_timers_follow_their_clocks_and_based_contexts_add_whole_milliseconds_of_their_own_scale()
    {
        _host.RunFrame();
        var scaled = ScaledEngineTimer.FromStarted();
        var unscaled = UnscaledEngineTimer.FromStarted();
        _host.Time.TimeScale = 0;
        _host.RunFrames(10);
        Assert.Equal(TimeSpan.Zero, scaled.Time);
        Assert.Equal(TimeSpan.FromMilliseconds(166), unscaled.Time);

        _host.Time.TimeScale = 1;
        _host.RunFrame();
        var context = new UnscaledEngineBasedTimeContext();
        context.Tick();
        Assert.Equal((TimeSpan.Zero, 0f), (context.Time, context.DeltaTime));
        context.TimeScale = 2;
        context.Tick();
        context.Tick();
        // Each tick adds 16.6 ms * 2 = 33.2 ms, and two give 66 in whole milliseconds; the tick
        // before TimeScale was set added nothing.
        Assert.Equal(TimeSpan.FromMilliseconds(66), context.Time);
        var both = new ScaledEngineBasedTimeContext { TimeScale = 2 };
        _host.Time.TimeScale = 0.5f;
        _host.RunFrame();
        both.Tick();
        // Both scales apply: 16.6 * 0.5 * 2 = 16.6 ms, rounded to 17 rather than cut to 16.
        Assert.Equal(TimeSpan.FromMilliseconds(17), both.Time);
    }
}
