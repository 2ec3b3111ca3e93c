/*
 * Checks the value of the loading bar against a clock that moves only when a test advances it.
 * Each step sets a new base in elevenths, and UpdateProgress eases from there towards the next
 * eleventh as time passes. The results are read from the single entity with a Progress component
 * in the contexts of the test.
 */
using Kestrow.App;
using Kestrow.App.Bootstrap;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.App;

public sealed class LoadingProgressTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    private readonly TestClock _clock = new(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc));
    private readonly global::Kestrow.Contexts _contexts = new();

    public LoadingProgressTests()
    {
        TimeService.UseProvider(_clock);
    }

    public void Dispose()
    {
        // The time provider is static, so the test clock is taken out again before the world is
        // released.
        TimeService.UseProvider(null);
        _world.Dispose();
    }

    [Theory]
    [InlineData(0, 1000.0, 1f / 11)] // before the first step the eased part is complete
    [InlineData(1, 0.0, 1f / 11)]
    [InlineData(1, 0.5, 1.5f / 11)] // half the gap to the next step every half second
    [InlineData(1, 1.0, 1.75f / 11)]
    [InlineData(9, 0.0, 9f / 11)]
    public void The_bar_eases_from_each_step_towards_the_next(int steps, double seconds, float expected)
    {
        var progress = new LoadingProgress(_contexts, null, null);
        for (var i = 0; i < steps; i++) progress.NextStep();
        // After one step, 0.5 seconds cover half of the gap and 1.0 second three quarters, so the
        // bar stands at 1.5 and then 1.75 elevenths.
        _clock.Advance(seconds);
        progress.UpdateProgress();
        Assert.Equal(expected, ProgressValue(), 5);
    }

    [Fact]
    public void The_last_step_after_step_nine_jumps_to_one_and_later_frames_may_pass_it()
    {
        var progress = new LoadingProgress(_contexts, null, null);
        for (var i = 0; i < 9; i++) progress.NextStep();
        progress.LastStep();
        // No UpdateProgress call comes before this read, so LastStep itself must write the
        // component. It goes from 9/11 straight to 1 and skips 10/11.
        Assert.Equal(1f, ProgressValue(), 5);

        _clock.Advance(0.5);
        progress.UpdateProgress();
        // Easing goes on after the last step, so code that reads the value must cope with more
        // than 1.
        Assert.True(ProgressValue() > 1f);
    }

    [Fact]
    public void Each_step_logs_its_line_and_writes_the_progress_component_even_within_one_instant()
    {
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        var progress = new LoadingProgress(_contexts, null, null);
        // Creates the progress entity first, because the handler below needs an entity to listen
        // to and counts replacements only.
        progress.UpdateProgress();
        var entity = _contexts.app.GetGroup(AppMatcher.Progress).GetSingleEntity()!;
        var writes = 0;
        entity.OnComponentReplaced += (_, _, _, _) => writes++;

        progress.NextStep();
        progress.NextStep();
        progress.NextStep();

        // The clock stands still, so three writes show that each step writes by itself and does
        // not wait for time to pass or for UpdateProgress.
        Assert.Equal(3, writes);
        Assert.Equal(["Info|[0:00:00] Loading progress: 1", "Info|[0:00:00] Loading progress: 2", "Info|[0:00:00] Loading progress: 3"], engine.Lines);
        Assert.Equal(3f / 11, entity.progress.Value, 5);
    }

    private float ProgressValue() => _contexts.app.GetGroup(AppMatcher.Progress).GetSingleEntity()!.progress.Value;
}
