/*
 * Checks the tutorial player: the order of steps, events, stopping, replaying and failure. Each
 * test plays steps that write to a log, moves time on by running frames of a headless host, and
 * compares the log. The host's synchronization context is current during a test, so awaits begun
 * there continue through the host, and tests must run frames for waiting work to go on. TapStep
 * stands for a step that waits for the player's input, while the callback steps end by themselves.
 */
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Vexmoor.Utils.Tutorial.Events;
using Vexmoor.Utils.Tutorial.Player;
using Vexmoor.Utils.Tutorial.Steps;

namespace Vexmoor.Utils.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ProcessWideState.Name)]
public sealed class TutorialPlayerTests : IDisposable
{
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.1f });
    /// <summary>
    /// Field initialisers run before the constructor's body, so this keeps the context that was
    /// current before the host's replaces it.
    /// </summary>
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

    public TutorialPlayerTests() => SynchronizationContext.SetSynchronizationContext(_host.SynchronizationContext);

    public void Dispose()
    {
        // The old context comes back before the host goes, so nothing later on this thread posts
        // to a disposed host.
        SynchronizationContext.SetSynchronizationContext(_previous);
        _host.Dispose();
    }

    /// <summary>
    /// Waits for the end only, at most 200 frames, and does not look at the result: a failed task
    /// counts as ended, and callers check for that themselves.
    /// </summary>
    private void RunUntil(Task task) =>
        Assert.True(FrameWaits.RunUntil(_host, () => task.IsCompleted, 200), "the task did not end");

    private sealed class Tap : ITutorialEvent;

    /// <summary>Completed by a tap; its finishing animation records whether it was told to be instant.</summary>
    private sealed class TapStep(string name, List<string> log) : TutorialStep
    {
        /// <summary>
        /// Returning a finished task does not complete the step; that takes a Tap in Receive. Each
        /// start adds a finish animation, so a replay depends on the old one being cleared.
        /// </summary>
        public override Task Start(CancellationToken cancellationToken)
        {
            log.Add($"{name} start");
            AddWhenFinish((instantly, _) =>
            {
                log.Add($"{name} finish{(instantly ? " now" : "")}");
                return Task.CompletedTask;
            });
            return Task.CompletedTask;
        }

        public override void Receive(ITutorialEvent tutorialEvent)
        {
            if (tutorialEvent is Tap) Complete();
        }
    }

    /// <summary>
    /// No frame is run here, so steps that never wait have to finish inside the call to Play. An
    /// empty list ends at once too.
    /// </summary>
    [Fact]
    public void Callback_steps_run_in_order_before_play_returns_and_a_false_condition_skips_its_steps()
    {
        var log = new List<string>();
        var player = new TutorialPlayer();
        var run = player.Play([
            new CallbackTutorialStep(() => log.Add("one")),
            new ConditionalTutorialStep(() => false, new CallbackTutorialStep(() => log.Add("skipped"))),
            new ConditionalTutorialStep(() => true, new CallbackTutorialStep(() => log.Add("nested"))),
            new CallbackTutorialStep(() => log.Add("two")),
        ]);
        Assert.True(run.IsCompleted);
        Assert.Equal(["one", "nested", "two"], log);
        Assert.True(new TutorialPlayer().Play([]).IsCompleted);
    }

    [Fact]
    public void Events_complete_the_step_in_progress_and_a_stop_finishes_a_nested_run_instantly()
    {
        var log = new List<string>();
        var player = new TutorialPlayer();
        var run = player.Play([new TapStep("outer", log), new ConditionalTutorialStep(() => true, new TapStep("inner", log), new TapStep("never", log))]);
        // Reaches only outer, the step in progress. Inner starts later and gets no share of this
        // tap.
        player.SendEvent(new Tap());
        // Stops at the third entry, or after 200 frames so that a player that hangs fails the
        // check instead of looping forever.
        for (var frame = 0; frame < 200 && log.Count < 3; frame++) _host.RunFrame();
        Assert.Equal(["outer start", "outer finish", "inner start"], log);

        // The stop passes through the conditional step to inner, which finishes with the instant
        // flag set. The step after it never starts.
        var stop = player.Stop(instantly: true);
        RunUntil(stop);
        RunUntil(run);
        Assert.Equal(["outer start", "outer finish", "inner start", "inner finish now"], log);
        // With nothing playing, an event must be accepted without throwing.
        player.SendEvent(new Tap());
    }

    [Fact]
    public void Playing_again_finishes_the_step_in_progress_instantly_and_starts_over_with_every_step_reset()
    {
        var log = new List<string>();
        var first = new TapStep("a", log);
        var player = new TutorialPlayer([first, new TapStep("b", log)]);
        var run = player.Play();
        player.SendEvent(new Tap());
        for (var frame = 0; frame < 200 && log.Count < 3; frame++) _host.RunFrame();
        Assert.True(first.Completed);

        // Called while b still waits: b is finished instantly, then the same list starts again
        // from a.
        var again = player.Play();
        for (var frame = 0; frame < 200 && log.Count < 5; frame++) _host.RunFrame();
        // The replaced run ends as a success, not as cancelled or failed, so code awaiting it gets
        // no exception.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["a start", "a finish", "b start", "b finish now", "a start"], log);
        Assert.False(first.Completed);
        // One finish animation, from the second start. Without the reset there would be two, and a
        // would play its ending twice.
        Assert.Single(first.WhenFinishAnimated);
        Assert.Same(first, player.CurrentStep);
        RunUntil(player.Stop(instantly: true));
        RunUntil(again);
    }

    [Fact]
    public void A_delayed_step_stopped_during_its_delay_neither_completes_nor_plays_its_steps()
    {
        var log = new List<string>();
        var delayed = new DelayedTutorialStep(TimeSpan.FromSeconds(1), new CallbackTutorialStep(() => log.Add("nested")));
        var player = new TutorialPlayer();
        var run = player.Play([delayed]);
        // One frame is far less than the 1 s delay, so the stop arrives while the step still
        // waits.
        _host.RunFrame();
        RunUntil(player.Stop(instantly: false));
        RunUntil(run);
        Assert.False(delayed.Completed);
        Assert.Empty(log);
    }

    [Fact]
    public void A_failing_step_ends_its_run_with_the_failure_and_the_player_plays_again()
    {
        var log = new List<string>();
        var player = new TutorialPlayer();
        // The delay makes the failure come after Play has returned, so it has to travel through
        // the run's task.
        var failing = new DelayedTutorialStep(TimeSpan.FromSeconds(0.1), new CallbackTutorialStep(() => throw new InvalidOperationException("broken step")));
        var run = player.Play([failing, new CallbackTutorialStep(() => log.Add("after"))]);
        RunUntil(run);
        Assert.True(run.IsFaulted);
        // A failed run leaves no current step behind, and the final log shows that the step after
        // the failure was not played.
        Assert.Null(player.CurrentStep);

        var again = player.Play([new CallbackTutorialStep(() => log.Add("again"))]);
        RunUntil(again);
        Assert.Equal(["again"], log);
    }
}
