/*
 * Runs loading work between show and hide animations, with one sequencer per service.
 * LoadingService.New gives a LoadingContext that shares the service's sequencer and animation
 * lists; the caller queues steps and options on it by chained calls, then calls Execute, which
 * hands them to the sequencer in a fixed order. The Nop types satisfy the same interfaces without
 * doing anything, and the extension classes add a ready-made step and loading-screen animations
 * through those interfaces.
 */
using Platform.Logging;
using Vexmoor.Utils.Delegates.Animation;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.Sequencing.Instructions;

namespace Vexmoor.Utils.Loading
{
    /// <summary>Something that loads itself.</summary>
    public interface ILoadable
    {
        Task Load(CancellationToken cancellationToken);
    }

    public interface ILoadingService
    {
        bool IsLoading { get; }
        void AddBeforeLoading(TaskAnimationEvent func);
        void AddAfterLoading(TaskAnimationEvent func);
        ILoadingContext New();
    }

    public interface ILoadingContext
    {
        ILoadingContext Enqueue(Func<CancellationToken, Task> function);
        ILoadingContext Enqueue(Action action);
        ILoadingContext EnqueueAfterLoad(Action[] actions);
        ILoadingContext ShowInstantly();
        ILoadingContext DoNotHide();
        Task Execute(CancellationToken cancellationToken);
        void Execute();
    }

    /// <summary>The show and hide animations every loading plays, and the one sequencer all loadings share.</summary>
    public sealed class LoadingService : ILoadingService
    {
        private readonly ISequencer _sequencer = new Sequencer();
        private readonly List<TaskAnimationEvent> _beforeLoad = [];
        private readonly List<TaskAnimationEvent> _afterLoad = [];

        /// <summary>
        /// Reads the shared sequencer, so it covers the work of every context made by this service,
        /// unlike LoadingContext.IsLoading, which follows one context.
        /// </summary>
        public bool IsLoading => _sequencer.IsRunning;
        public void AddBeforeLoading(TaskAnimationEvent func) => _beforeLoad.Add(func);
        public void AddAfterLoading(TaskAnimationEvent func) => _afterLoad.Add(func);
        /// <summary>
        /// The context gets the lists themselves, not copies, so an animation added after New but
        /// before Execute reads them is still played.
        /// </summary>
        public ILoadingContext New() => new LoadingContext(_sequencer, _beforeLoad, _afterLoad);
    }

    /// <summary>
    /// One loading: show animations, steps, hide animations, after-load actions, in that order on the shared sequencer.
    /// A failing step or animation is logged and skipped, so the rest of this loading and every later loading still run.
    /// </summary>
    public sealed class LoadingContext(ISequencer sequencer, IReadOnlyList<TaskAnimationEvent> beforeLoad, IReadOnlyList<TaskAnimationEvent> afterLoad)
        : ILoadingContext
    {
        private static readonly Logger Logger = Log.For<LoadingContext>();

        private readonly IReadOnlyList<TaskAnimationEvent> _beforeLoad = beforeLoad;
        private readonly IReadOnlyList<TaskAnimationEvent> _afterLoad = afterLoad;
        /// <summary>
        /// Execute drains this queue, so a step is played once: a second Execute on the same
        /// context repeats the animations but not the steps, unless new ones are added.
        /// </summary>
        private readonly Queue<IInstruction> _enqueuedInstructions = new();
        /// <summary>
        /// Kept apart from the steps so that these actions follow the hide animations, however
        /// early EnqueueAfterLoad was called.
        /// </summary>
        private readonly Queue<IInstruction> _afterLoadEnqueuedInstructions = new();
        private bool _showInstantly;
        private bool _doNotHide;

        public bool IsLoading { get; private set; }

        public ILoadingContext Enqueue(Func<CancellationToken, Task> function)
        {
            _enqueuedInstructions.Enqueue(new TaskInstruction(function));
            return this;
        }

        public ILoadingContext Enqueue(Action action)
        {
            _enqueuedInstructions.Enqueue(new ActionInstruction(action));
            return this;
        }

        public ILoadingContext EnqueueAfterLoad(Action[] actions)
        {
            foreach (var action in actions) _afterLoadEnqueuedInstructions.Enqueue(new ActionInstruction(action));
            return this;
        }

        public ILoadingContext ShowInstantly()
        {
            _showInstantly = true;
            return this;
        }

        public ILoadingContext DoNotHide()
        {
            _doNotHide = true;
            return this;
        }

        public async Task Execute(CancellationToken cancellationToken)
        {
            await sequencer.WaitCompletition().ConfigureAwait(true);
            IsLoading = true;
            // The local copy fixes the value for the show animations queued below; their lambdas
            // may run later, and a call to ShowInstantly in the meantime would otherwise change
            // it.
            var showInstantly = _showInstantly;
            // With one show animation, steps A and B, one hide animation and one after-load
            // action, the plays are show, A, B, hide, action; DoNotHide leaves out the hide and
            // keeps the action.
            foreach (var show in _beforeLoad) Play(token => show(showInstantly, token));
            while (_enqueuedInstructions.Count > 0) Play(_enqueuedInstructions.Dequeue().Execute);
            if (!_doNotHide)
                foreach (var hide in _afterLoad) Play(token => hide(false, token));
            while (_afterLoadEnqueuedInstructions.Count > 0) Play(_afterLoadEnqueuedInstructions.Dequeue().Execute);
            // The plays are not awaited one by one; this wait covers them, so IsLoading falls only
            // after the last after-load action.
            await sequencer.WaitCompletition().ConfigureAwait(true);
            IsLoading = false;
        }

        /// <summary>
        /// Starts the loading without giving the caller a task to await; use the other overload
        /// when later code depends on its completion.
        /// </summary>
        public void Execute() => Execute(CancellationToken.None).RunAsync();

        private void Play(Func<CancellationToken, Task> step) => sequencer.Play(async token =>
        {
            // Calling the step inside the try also catches an exception thrown before it returns a
            // task. A cancellation passes through only when the sequencer's own token is
            // cancelled; an OperationCanceledException from, say, a step's own timeout is logged
            // and skipped like another failure.
            try
            {
                await step(token).ConfigureAwait(true);
            }
            catch (Exception e) when (e is not OperationCanceledException || !token.IsCancellationRequested)
            {
                Logger.Error($"A loading step failed and was skipped: {e}");
            }
        });
    }

    public sealed class NopLoadingService : ILoadingService
    {
        public static readonly NopLoadingService Instance = new();

        private NopLoadingService()
        {
        }

        public bool IsLoading => false;
        public void AddBeforeLoading(TaskAnimationEvent func) { }
        public void AddAfterLoading(TaskAnimationEvent func) { }
        public ILoadingContext New() => NopLoadingContext.Instance;
    }

    public sealed class NopLoadingContext : ILoadingContext
    {
        public static readonly NopLoadingContext Instance = new();

        private NopLoadingContext()
        {
        }

        public ILoadingContext Enqueue(Func<CancellationToken, Task> function) => this;
        public ILoadingContext Enqueue(Action action) => this;
        public ILoadingContext EnqueueAfterLoad(Action[] actions) => this;
        public ILoadingContext ShowInstantly() => this;
        public ILoadingContext DoNotHide() => this;
        public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
        public void Execute() { }
    }
}

namespace Vexmoor.Utils.Loading.Extensions
{
    public static class LoadingContextExtensions
    {
        /// <summary>A step that asks for a full collection of unreferenced memory.</summary>
        public static ILoadingContext EnqueueGCCollect(this ILoadingContext loadingContext) => loadingContext.Enqueue(() => GC.Collect());
    }

    public static class LoadingServiceExtensions
    {
        /// <summary>Shows <paramref name="visible"/> (a loading screen) at the start of every loading of the service and hides it at the end.</summary>
        public static void AddVisibleToBeforeAndAfterLoading(this ILoadingService loadingService, Vexmoor.Utils.UI.IVisible visible)
        {
            // The loading supplies the instantly value: in LoadingContext, ShowInstantly makes it
            // true for showing, while hiding gets false.
            loadingService.AddBeforeLoading((instantly, token) => visible.SetVisible(true, instantly, token));
            loadingService.AddAfterLoading((instantly, token) => visible.SetVisible(false, instantly, token));
        }
    }
}
