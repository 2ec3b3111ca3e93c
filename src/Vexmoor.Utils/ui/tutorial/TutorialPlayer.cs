using Platform.Logging;
using Vexmoor.Utils.Delegates.Animation;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tutorial.Events;
using Vexmoor.Utils.Tutorial.Steps;

namespace Vexmoor.Utils.Tutorial.Events
{
    /// <summary>Something the game tells the step in progress (a tap, a level won); the game defines the kinds.</summary>
    public interface ITutorialEvent;
}

namespace Vexmoor.Utils.Tutorial.Steps
{
    public interface ITutorialStep
    {
        bool Completed { get; }
        IReadOnlyList<Action> WhenFinish { get; }
        IReadOnlyList<TaskAnimationEvent> WhenFinishAnimated { get; }
        Task Start(CancellationToken cancellationToken);
        void Receive(ITutorialEvent tutorialEvent);
    }

    /// <summary>A step that starts, counts as completed by its own logic or the events it receives, then is finished.</summary>
    public abstract class TutorialStep : ITutorialStep
    {
        private readonly List<Action> _whenFinish = new();
        private readonly List<TaskAnimationEvent> _whenFinishAnimated = new();

        public bool Completed { get; private set; }

        public IReadOnlyList<Action> WhenFinish => _whenFinish;

        public IReadOnlyList<TaskAnimationEvent> WhenFinishAnimated => _whenFinishAnimated;

        /// <summary>Not completed, no finishing callbacks or animations: every run starts a step afresh.</summary>
        public void Reset()
        {
            Completed = false;
            _whenFinish.Clear();
            _whenFinishAnimated.Clear();
        }

        public void Complete() => Completed = true;

        public void AddWhenFinish(Action action) => _whenFinish.Add(action);

        public void AddWhenFinish(TaskAnimationEvent taskAnimationEvent) => _whenFinishAnimated.Add(taskAnimationEvent);

        public abstract Task Start(CancellationToken cancellationToken);

        public virtual void Receive(ITutorialEvent tutorialEvent) { }
    }

    public sealed class CallbackTutorialStep(Action? callback) : TutorialStep
    {
        public override Task Start(CancellationToken cancellationToken)
        {
            callback?.Invoke();
            Complete();
            return Task.CompletedTask;
        }
    }

    /// <summary>A step that plays a nested list of steps; stopping the outer run stops the nested one with it.</summary>
    public abstract class NestingTutorialStep(IReadOnlyList<ITutorialStep> tutorialSteps) : TutorialStep
    {
        private readonly Player.TutorialPlayer _tutorialPlayer = new(tutorialSteps);

        public override void Receive(ITutorialEvent tutorialEvent) => _tutorialPlayer.SendEvent(tutorialEvent);

        public Task Stop(bool instantly, CancellationToken cancellationToken) => _tutorialPlayer.Stop(instantly);

        protected async Task PlayNested(CancellationToken cancellationToken)
        {
            cancellationToken.Register(() => AddWhenFinish(Stop));
            await _tutorialPlayer.Play().ConfigureAwait(true);
            Complete();
        }
    }

    /// <summary>Plays its nested steps only when the condition holds; otherwise it is completed at once.</summary>
    public sealed class ConditionalTutorialStep(Func<bool> conditionFunc, params ITutorialStep[] tutorialSteps) : NestingTutorialStep(tutorialSteps)
    {
        public override Task Start(CancellationToken cancellationToken)
        {
            if (conditionFunc()) return PlayNested(cancellationToken);
            Complete();
            return Task.CompletedTask;
        }
    }

    /// <summary>Waits the span of scaled game time, then plays its nested steps; a stop during the wait ends it uncompleted.</summary>
    public sealed class DelayedTutorialStep(TimeSpan timeSpan, params ITutorialStep[] tutorialSteps) : NestingTutorialStep(tutorialSteps)
    {
        public override async Task Start(CancellationToken cancellationToken)
        {
            await ScaledEngineTimer.Await(timeSpan, cancellationToken).ConfigureAwait(true);
            if (cancellationToken.IsCancellationRequested) return;
            await PlayNested(cancellationToken).ConfigureAwait(true);
        }
    }
}

namespace Vexmoor.Utils.Tutorial.Player
{
    public interface ITutorialPlayer
    {
        Task Play(ITutorialStep[] tutorialSteps);
        Task Play(IReadOnlyList<ITutorialStep> tutorialSteps);
        Task Play();
        Task Stop(bool instantly);
        void SendEvent(ITutorialEvent tutorialEvent);
    }

    /// <summary>
    /// Runs a scripted tutorial step by step. A new play stops the run before instantly; a stop finishes the step in
    /// progress and ends the run. A failing step ends its run with the error logged and the task of the play failed,
    /// and leaves the player idle, so a later stop or play never waits for it.
    /// </summary>
    public sealed class TutorialPlayer(IReadOnlyList<ITutorialStep> tutorialSteps) : ITutorialPlayer
    {
        private IReadOnlyList<ITutorialStep> _tutorialSteps = tutorialSteps;
        private int _runningTutorialStepIndex;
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
                    if (step is TutorialStep resetable) resetable.Reset();
                while (_runningTutorialStepIndex < _tutorialSteps.Count && !_stopped)
                {
                    _currentTutorialStep = _tutorialSteps[_runningTutorialStepIndex];
                    await _currentTutorialStep.Start(cancellation.Token).ConfigureAwait(true);
                    if (_stopped) break;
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
                if (_currentTaskCancellationTokenSource == cancellation) _currentTaskCancellationTokenSource = null;
                if (_playingTaskCompletitionSource == completion) _playingTaskCompletitionSource = null;
                completion.SetResult();
            }
        }

        private static async Task FinishStep(ITutorialStep step, bool instantly)
        {
            var animations = step.WhenFinishAnimated.Select(animation => animation(instantly, CancellationToken.None)).ToList();
            await Task.WhenAll(animations).ConfigureAwait(true);
            foreach (var callback in step.WhenFinish) callback();
        }
    }
}
