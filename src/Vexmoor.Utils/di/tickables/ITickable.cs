using System.Diagnostics;
using Platform.Core;
using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Di.Tickables
{
    /// <summary>Something ticked once per frame by a tickables container.</summary>
    public interface ITickable
    {
        void Tick();
    }

    public enum TickType
    {
        PreUpdate = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 3,
    }

    public sealed class CallbackTickable(Action tick) : ITickable
    {
        private readonly Action _tick = tick;

        public void Tick() => _tick();
    }

    /// <summary>
    /// Ticks its tickables in registration order. Additions and removals wait in lists of their own and are applied
    /// around each pass, so tickables may add and remove while the pass runs.
    /// </summary>
    public sealed class TickablesContainerTickable : ITickable
    {
        private readonly List<ITickable> _tickablesToAdd = [];
        private readonly List<ITickable> _tickablesToRemove = [];
        private readonly List<ITickable> _tickables = [];
        private bool _ticking;

        public void Tick()
        {
            ActuallyRemoveTickables();
            _ticking = true;
            try
            {
                foreach (var tickable in _tickables) tickable.Tick();
            }
            finally
            {
                _ticking = false;
            }
            _tickables.AddRange(_tickablesToAdd);
            _tickablesToAdd.Clear();
        }

        public void Add(ITickable tickable)
        {
            if (tickable is null) throw new ArgumentNullException(nameof(tickable), "Tried to add ITickable but it was null at TickablesService");
            if (_tickables.Contains(tickable)) throw new InvalidOperationException("Tried to add ITickable but it was already at TickablesService");
            if (!_tickablesToAdd.Contains(tickable)) _tickablesToAdd.Add(tickable);
        }

        public void Remove(ITickable tickable)
        {
            if (tickable is null) throw new ArgumentNullException(nameof(tickable), "Tried to remove ITickable but it was null at TickablesService");
            if (_tickables.Contains(tickable) && !_tickablesToRemove.Contains(tickable)) _tickablesToRemove.Add(tickable);
        }

        /// <summary>Applies the pending removals now; from one of this container's own tickables they wait for the next pass.</summary>
        public void ActuallyRemoveTickables()
        {
            if (_ticking) return;
            foreach (var tickable in _tickablesToRemove) _tickables.Remove(tickable);
            _tickablesToRemove.Clear();
        }

        public void Clear()
        {
            foreach (var tickable in _tickables) Remove(tickable);
            ActuallyRemoveTickables();
        }
    }

    public interface ITickablesService
    {
        void Add(ITickable tickable, TickType tickType);
        void Remove(ITickable tickable, TickType tickType);
        void RemoveNow(ITickable tickable, TickType tickType);
    }

    /// <summary>
    /// Ticks registered tickables each frame: pre-update, update, then late update; fixed-update tickables at a fixed
    /// step of <see cref="FixedStep"/> seconds of scaled time, as many steps as the frame covered.
    /// </summary>
    public sealed class TickablesService : SceneComponent, ITickablesService, IFrameUpdatable
    {
        public const float FixedStep = 0.02f;

        private readonly TickablesContainerTickable _preUpdateTickables = new();
        private readonly TickablesContainerTickable _updateTickables = new();
        private readonly TickablesContainerTickable _lateUpdateTickables = new();
        private readonly TickablesContainerTickable _fixedUpdateTickables = new();
        private float _fixedTime;

        public void FrameUpdate(FrameTime time)
        {
            _preUpdateTickables.Tick();
            _updateTickables.Tick();
            _lateUpdateTickables.Tick();
            for (_fixedTime += time.DeltaTime; _fixedTime >= FixedStep; _fixedTime -= FixedStep) _fixedUpdateTickables.Tick();
        }

        public void Add(ITickable tickable, TickType tickType) => Container(tickType).Add(tickable);

        public void Remove(ITickable tickable, TickType tickType) => Container(tickType).Remove(tickable);

        public void RemoveNow(ITickable tickable, TickType tickType)
        {
            var container = Container(tickType);
            container.Remove(tickable);
            container.ActuallyRemoveTickables();
        }

        private TickablesContainerTickable Container(TickType tickType) => tickType switch
        {
            TickType.FixedUpdate => _fixedUpdateTickables,
            TickType.LateUpdate => _lateUpdateTickables,
            TickType.PreUpdate => _preUpdateTickables,
            _ => _updateTickables,
        };
    }

    public sealed class NopTickablesService : ITickablesService
    {
        public static readonly NopTickablesService Instance = new();

        public void Add(ITickable tickable, TickType tickType) { }
        public void Remove(ITickable tickable, TickType tickType) { }
        public void RemoveNow(ITickable tickable, TickType tickType) { }
    }

    public static class DiTickablesExtensions
    {
        public static IDiBindingActionBuilder<T> LinkToTickablesService<T>(this IDiBindingActionBuilder<T> actionBuilder,
            TickType tickType = TickType.Update) where T : ITickable =>
            actionBuilder
                .WhenInit((container, instance) => container.Resolve<ITickablesService>().Add(instance, tickType))
                .WhenDispose((container, instance) => container.Resolve<ITickablesService>().RemoveNow(instance, tickType))
                .NonLazy();

        public static IDiBindingActionBuilder<T> LinkToTickablesService<T>(this IDiBindingActionBuilder<T> actionBuilder,
            Func<T, Action> func, TickType tickType = TickType.Update)
        {
            CallbackTickable? wrapper = null;
            return actionBuilder
                .WhenInit((container, instance) =>
                {
                    wrapper = new CallbackTickable(func(instance));
                    container.Resolve<ITickablesService>().Add(wrapper, tickType);
                })
                .WhenDispose((container, _) =>
                {
                    if (wrapper is not null) container.Resolve<ITickablesService>().RemoveNow(wrapper, tickType);
                })
                .NonLazy();
        }
    }

    public interface ITimeSlicingAwaiter
    {
        void Start();
        ValueTask TryTimeSlice();
    }

    /// <summary>Lets long main-thread work give the frame back whenever its time budget is used up.</summary>
    public sealed class TimeSlicingAwaiter(TimeSpan budget) : ITimeSlicingAwaiter
    {
        private readonly Stopwatch _stopwatch = new();
        private readonly TimeSpan _budget = budget;

        public static TimeSlicingAwaiter FromStarted(TimeSpan budget)
        {
            var awaiter = new TimeSlicingAwaiter(budget);
            awaiter.Start();
            return awaiter;
        }

        public void Start() => _stopwatch.Restart();

        public ValueTask TryTimeSlice() => _stopwatch.Elapsed < _budget ? ValueTask.CompletedTask : Slice();

        private async ValueTask Slice()
        {
            await Task.Yield();
            _stopwatch.Restart();
        }
    }

    public sealed class NopTimeSlicingAwaiter : ITimeSlicingAwaiter
    {
        public static readonly NopTimeSlicingAwaiter Instance = new();
        public static readonly ValueTask CompletedTask = ValueTask.CompletedTask;

        public void Start() { }
        public ValueTask TryTimeSlice() => CompletedTask;
    }

    public static class TimeSlicingConstants
    {
        public static readonly TimeSpan TargetMsFor10Fps = TimeSpan.FromMilliseconds(50);
        public static readonly TimeSpan TargetMsFor15Fps = TimeSpan.FromMilliseconds(33);
        public static readonly TimeSpan TargetMsFor30Fps = TimeSpan.FromMilliseconds(16);
        public static readonly TimeSpan TargetMsFor60Fps = TimeSpan.FromMilliseconds(8);
        public static readonly TimeSpan TargetMsFor120Fps = TimeSpan.FromMilliseconds(4);
    }

    public interface IAsyncTaskRunner
    {
        void Run(Func<CancellationToken, Task> func);
        void Cancel();
    }

    /// <summary>Starts fire-and-forget tasks that share one cancellation source, so they can be cancelled together.</summary>
    public sealed class AsyncTaskRunner : IAsyncTaskRunner, IDisposable
    {
        private readonly CancellationTokenSource _cancellationTokenSource = new();

        public void Run(Func<CancellationToken, Task> func)
        {
            if (_cancellationTokenSource.IsCancellationRequested) return;
            func(_cancellationTokenSource.Token).RunAsync();
        }

        public void Cancel()
        {
            if (!_cancellationTokenSource.IsCancellationRequested) _cancellationTokenSource.Cancel();
        }

        public void Dispose() => _cancellationTokenSource.Dispose();
    }

    public static class AsyncTaskRunnerDiExtensions
    {
        public static IDiBindingActionBuilder<AsyncTaskRunner> BindAsyncTaskRunner(this IDiContainerBuilder builder)
        {
            var runner = new AsyncTaskRunner();
            return builder.Bind<IAsyncTaskRunner, AsyncTaskRunner>().FromInstance(runner)
                .WhenDispose(r =>
                {
                    r.Cancel();
                    r.Dispose();
                })
                .NonLazy();
        }
    }
}

namespace Vexmoor.Utils.Tasks.CompletionSources
{
    /// <summary>A completion source of a task without a result (completed with the <see cref="Nothing"/> marker).</summary>
    public sealed class TaskCompletionSource : TaskCompletionSource<Nothing>
    {
        public TaskCompletionSource()
            : base(TaskCreationOptions.RunContinuationsAsynchronously)
        {
        }

        public void SetResult() => SetResult(Nothing.Instance);

        public void TrySetResult() => TrySetResult(Nothing.Instance);
    }
}
