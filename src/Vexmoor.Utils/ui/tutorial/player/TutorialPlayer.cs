/*
 * Drives one list of steps at a time: both asynchronous Play methods await Stop, then PlaySteps
 * starts each step, waits until it is completed and finishes it. The loop and Stop cooperate
 * through fields, without locks: _stopped tells the loop to leave, _currentTutorialStep holds the
 * step still to be finished, and the completion source lets Stop wait for the loop's end.
 * ConfigureAwait(true) returns continuations to the captured context, if there is one.
 */
using Platform.Logging;
using Vexmoor.Utils.Tutorial.Events;
using Vexmoor.Utils.Tutorial.Steps;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Tutorial.Player;

/// <summary>
/// Runs a scripted tutorial step by step. A new play stops the run before instantly; a stop finishes the step in
/// progress and ends the run. A failing step ends its run with the error logged and the task of the play failed,
/// and leaves the player idle, so a later stop or play never waits for it.
/// </summary>
public sealed class TutorialPlayer(IReadOnlyList<ITutorialStep> tutorialSteps) : ITutorialPlayer
{
    private IReadOnlyList<ITutorialStep> _tutorialSteps = tutorialSteps;
    private int _runningTutorialStepIndex;
    /// <summary>
    /// Null when idle and while a step is finishing. Stop and the loop each clear it before calling
    /// FinishStep, so a step is not finished twice.
    /// </summary>
    private ITutorialStep? _currentTutorialStep;
    private bool _stopped;
    private CancellationTokenSource? _currentTaskCancellationTokenSource;
    private TaskCompletionSource? _playingTaskCompletitionSource;

    public TutorialPlayer() : this([]) { }

    public ITutorialStep? CurrentStep => _currentTutorialStep;

    public Task Play(ITutorialStep[] tutorialSteps) => Play((IReadOnlyList<ITutorialStep>)tutorialSteps);

    public async Task Play(IReadOnlyList<ITutorialStep> tutorialSteps)
    {
        await Stop(instantly: true).ConfigureAwait(true);
        // Assigned only after the old run has ended, because its loop still reads this field by
        // index.
        _tutorialSteps = tutorialSteps;
        await PlaySteps().ConfigureAwait(true);
    }

    public async Task Play()
    {
        await Stop(instantly: true).ConfigureAwait(true);
        await PlaySteps().ConfigureAwait(true);
    }

    public Task Stop(bool instantly)
    {
        _stopped = true;
        var run = _playingTaskCompletitionSource?.Task ?? Task.CompletedTask;
        if (_currentTutorialStep is not { } step) return run;
        _currentTutorialStep = null;
        // Must precede FinishStep: a nesting step reacts to this cancellation by adding its own
        // Stop to the finishing animations, which FinishStep then reads.
        _currentTaskCancellationTokenSource?.Cancel();
        return Task.WhenAll(run, FinishStep(step, instantly));
    }

    public void SendEvent(ITutorialEvent tutorialEvent) => _currentTutorialStep?.Receive(tutorialEvent);

    private async Task PlaySteps()
    {
        _runningTutorialStepIndex = 0;
        _stopped = false;
        var cancellation = _currentTaskCancellationTokenSource = new CancellationTokenSource();
        var completion = _playingTaskCompletitionSource = new TaskCompletionSource();
        try
        {
            foreach (var step in _tutorialSteps)
                if (step is IResetable resetable) resetable.Reset();
            while (_runningTutorialStepIndex < _tutorialSteps.Count && !_stopped)
            {
                _currentTutorialStep = _tutorialSteps[_runningTutorialStepIndex];
                await _currentTutorialStep.Start(cancellation.Token).ConfigureAwait(true);
                if (_stopped) break;
                // A null current step also satisfies this pattern, so the wait ends on completion
                // or once Stop has cleared the field.
                await Vexmoor.Utils.Extensions.TaskExtensions.AwaitUntil(() => _currentTutorialStep is not { Completed: false }, cancellation.Token).ConfigureAwait(true);
                if (_stopped) break;
                var finished = _currentTutorialStep;
                _currentTutorialStep = null;
                if (finished is not null) await FinishStep(finished, instantly: false).ConfigureAwait(true);
                _runningTutorialStepIndex++;
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "A tutorial step failed; its tutorial stops");
            _currentTutorialStep = null;
            throw;
        }
        finally
        {
            cancellation.Dispose();
            // The fields are cleared before SetResult, whose continuations may run at once and
            // begin a new run. The comparisons leave a newer run's objects in place.
            if (_currentTaskCancellationTokenSource == cancellation) _currentTaskCancellationTokenSource = null;
            if (_playingTaskCompletitionSource == completion) _playingTaskCompletitionSource = null;
            completion.SetResult();
        }
    }

    private static async Task FinishStep(ITutorialStep step, bool instantly)
    {
        // ToList starts all animations before the wait, so they overlap; callbacks follow once all
        // have ended. The run's token is not passed, since Stop has already cancelled it.
        var animations = step.WhenFinishAnimated.Select(animation => animation(instantly, CancellationToken.None)).ToList();
        await Task.WhenAll(animations).ConfigureAwait(true);
        foreach (var callback in step.WhenFinish) callback();
    }
}
