/*
 * Keeps the state of the view stack and hands out builders that change it. Register and Unregister
 * act at once, while showing and hiding go through New: the builder collects instructions, Execute
 * queues them on the service's sequencer, and each finds its views when it runs. Builders from one
 * service share its repositories, pushed list and sequencer, so their chains work on the same
 * state. The Nop types offer the same interfaces without effect, and the container extensions tie
 * registration to an entry's lifetime.
 */
using Platform.Logging;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Builder;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.UiViewStack.Instructions;

namespace Vexmoor.Utils.ViewStack.Services
{
    /// <summary>
    /// A view must be registered by the time a step that names it runs; otherwise the step logs an
    /// error and does nothing.
    /// </summary>
    public interface IUiViewStackService
    {
        void Register(IViewStackEntry entry);
        void Register(UiFrameLayer layer, IViewStackEntry entry);
        void Unregister(IViewStackEntry entry);
        void SetNotInteractableNow<T>();
        IUiViewStackSequenceBuilder New();
    }

    /// <summary>
    /// Which full-screen view is current, which popups sit on it, what may be touched and in which order views are
    /// drawn. Changes are chains of steps played on one sequencer, so chains from different callers never overlap.
    /// </summary>
    public sealed class UiViewStackService : IUiViewStackService
    {
        /// <summary>
        /// Keyed by the entry's Id, which has to equal the type argument given to the builder's
        /// methods, since they look up typeof of that argument.
        /// </summary>
        private readonly IKeyValueRepository<Type, IViewStackEntry> _entriesRepository = new KeyValueRepository<Type, IViewStackEntry>();
        /// <summary>
        /// Empty until a main view is shown, and again once that view is hidden or unregistered.
        /// While it is empty, showing a popup fails with a logged error.
        /// </summary>
        private readonly ISingleRepository<IViewContext> _currentContextRepository = new SingleRepository<IViewContext>();
        /// <summary>
        /// Shared by reference with the builders: HideInstruction appends to it and
        /// ShowLastInstruction takes from the front.
        /// </summary>
        private readonly List<Type> _viewStack = new();
        private readonly Sequencer _sequencer = new();
        private readonly IUiFrameService _uiFrameService;

        public UiViewStackService(IUiFrameService uiFrameService) => _uiFrameService = uiFrameService;

        public void Register(IViewStackEntry entry) => Register(UiFrameLayer.Default, entry);

        public void Register(UiFrameLayer layer, IViewStackEntry entry)
        {
            // The first registration wins. A second entry with the same identifier is refused
            // before its visibility or the frame is touched.
            if (_entriesRepository.Contains(entry.Id))
            {
                EngineLog.Error($"IViewStackEntry with id {entry.Id.FullName} already registered");
                return;
            }
            // The order matters: the second call leaves the view hidden, whatever state it arrived
            // in. Both go straight to Visible, so no refreshes run and nothing is queued on the
            // sequencer.
            entry.Visible.SetVisible(true, instantly: true, CancellationToken.None).RunAsync();
            entry.Visible.SetVisible(false, instantly: true, CancellationToken.None).RunAsync();
            _entriesRepository.Add(entry.Id, entry);
            _uiFrameService.Register(layer, entry.Transform.Transform);
        }

        public void Unregister(IViewStackEntry entry)
        {
            // The hide depends on the entry having been registered; the clean-up below runs either
            // way.
            if (_entriesRepository.Remove(entry.Id)) entry.Visible.SetVisible(false, instantly: true, CancellationToken.None).RunAsync();
            if (_currentContextRepository.TryGet(out var context))
            {
                if (context.ViewId == entry.Id)
                {
                    // Popups leave the screen with their main view, but they stay registered and
                    // can be shown again on another one.
                    foreach (var popupId in context.PopupsViewIds)
                        if (_entriesRepository.TryGet(popupId, out var popup)) popup.Visible.SetVisible(false, instantly: true, CancellationToken.None).RunAsync();
                    _currentContextRepository.Clear();
                }
                // Handles an entry that is itself a popup: with main view A and popups P and Q,
                // unregistering P leaves A current with Q.
                context.PopupsViewIds.Remove(entry.Id);
            }
            // A view pushed more than once is listed more than once, so all its occurrences go.
            // One left behind would make ShowLast use up its turn on an identifier with no entry.
            _viewStack.RemoveAll(id => id == entry.Id);
            _uiFrameService.Unregister(entry.Transform.Transform);
        }

        public void SetNotInteractableNow<T>()
        {
            // Takes effect immediately instead of waiting its turn on the sequencer, so it can
            // block input while chains are still queued. A later Show of the same view turns
            // interaction on again when it finishes.
            if (_entriesRepository.TryGet(typeof(T), out var entry)) entry.Transform.SceneObject.SetInteractable(false);
            else EngineLog.Error($"Tried to SetNotInteractableNow IViewStackEntry of type {typeof(T).FullName}, but it was not registered, at SetNotInteractableNow");
        }

        /// <summary>
        /// Each call gives a builder with its own empty step list; only the state behind it is
        /// shared.
        /// </summary>
        public IUiViewStackSequenceBuilder New() =>
            new UiViewStackSequenceBuilder(_uiFrameService, _entriesRepository, _currentContextRepository, _viewStack, _sequencer);

        /// <summary>The identifiers hidden with push, oldest first (for diagnostics).</summary>
        public IReadOnlyList<Type> PushedViews => _viewStack;

        /// <summary>The current main view and its popups, when one is shown.</summary>
        public IViewContext? CurrentContext => _currentContextRepository.TryGet(out var context) ? context : null;

        /// <summary>
        /// Reads the shared sequencer, so it covers chains from any builder that New returned, not
        /// just the caller's.
        /// </summary>
        public bool IsRunning => _sequencer.IsRunning;
    }

    public sealed class NopUiViewStackService : IUiViewStackService
    {
        public static readonly NopUiViewStackService Instance = new();

        public void Register(IViewStackEntry entry) { }

        public void Register(UiFrameLayer layer, IViewStackEntry entry) { }

        public void Unregister(IViewStackEntry entry) { }

        public void SetNotInteractableNow<T>() { }

        /// <summary>
        /// Chains built from this run nothing, and that includes actions given to Callback.
        /// </summary>
        public IUiViewStackSequenceBuilder New() => NopUiViewStackSequenceBuilder.Instance;
    }
}

namespace Vexmoor.Utils.UiViewStack.Builder
{
    /// <summary>
    /// Step methods return a builder so that calls can be chained; no step takes effect before
    /// Execute is called.
    /// </summary>
    public interface IUiViewStackSequenceBuilder
    {
        IUiViewStackSequenceBuilder Show<T>(bool instantly = false);
        IUiViewStackSequenceBuilder HideAndPush<T>(bool instantly = false);
        IUiViewStackSequenceBuilder Hide<T>(bool instantly = false);
        IUiViewStackSequenceBuilder ShowLast(bool instantly = false);
        IUiViewStackSequenceBuilder ShowLastBehindForeground(bool instantly = false);
        IUiViewStackSequenceBuilder MoveToBackground<T>();
        IUiViewStackSequenceBuilder MoveToForeground<T>();
        IUiViewStackSequenceBuilder MoveCurrentToForeground();
        IUiViewStackSequenceBuilder SetInteractable<T>(bool set);
        IUiViewStackSequenceBuilder CurrentSetInteractable(bool set);
        IUiViewStackSequenceBuilder Callback(Action callback);
        /// <summary>
        /// Use this overload to await the steps or cancel them; the one without a token returns
        /// nothing to wait on.
        /// </summary>
        Task Execute(CancellationToken cancellationToken);
        void Execute();
    }

    /// <summary>
    /// Collects steps and plays them on the stack's sequencer. The caller's token reaches only the steps of its own
    /// execution: cancelling it ends the step in progress (through its token) and drops the rest of them, while
    /// steps other callers queued, before or after, run as they would have.
    /// </summary>
    public sealed class UiViewStackSequenceBuilder(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
        ISingleRepository<IViewContext> currentContextRepository, List<Type> viewStack, ISequencer sequencer) : IUiViewStackSequenceBuilder
    {
        /// <summary>
        /// Kept after Execute, so a builder that is executed again queues all its steps again.
        /// </summary>
        private readonly List<IInstruction> _instructionsToPlay = new();

        public IUiViewStackSequenceBuilder Show<T>(bool instantly = false) =>
            Add(new ShowInstruction(uiFrameService, entriesRepository, currentContextRepository, typeof(T), instantly));

        /// <summary>
        /// The push flag only matters for a main view; a popup is hidden without being put on the
        /// pushed list.
        /// </summary>
        public IUiViewStackSequenceBuilder HideAndPush<T>(bool instantly = false) =>
            Add(new HideInstruction(entriesRepository, currentContextRepository, viewStack, typeof(T), pushToViewQueue: true, instantly));

        /// <summary>
        /// The view is not remembered, so ShowLast will not bring it back.
        /// </summary>
        public IUiViewStackSequenceBuilder Hide<T>(bool instantly = false) =>
            Add(new HideInstruction(entriesRepository, currentContextRepository, viewStack, typeof(T), pushToViewQueue: false, instantly));

        public IUiViewStackSequenceBuilder ShowLast(bool instantly = false) =>
            Add(new ShowLastInstruction(uiFrameService, entriesRepository, currentContextRepository, viewStack, behindForeground: false, instantly));

        /// <summary>
        /// Differs from ShowLast only in where the view is placed: MoveBehindForeground instead of
        /// MoveToBackground. Both take from the same pushed list.
        /// </summary>
        public IUiViewStackSequenceBuilder ShowLastBehindForeground(bool instantly = false) =>
            Add(new ShowLastInstruction(uiFrameService, entriesRepository, currentContextRepository, viewStack, behindForeground: true, instantly));

        public IUiViewStackSequenceBuilder MoveToBackground<T>() => Add(new MoveToBackgroundInstruction(uiFrameService, entriesRepository, typeof(T)));

        public IUiViewStackSequenceBuilder MoveToForeground<T>() => Add(new MoveToForegroundInstruction(uiFrameService, entriesRepository, typeof(T)));

        /// <summary>
        /// Names no view, because the target is read from the context when the step runs. After
        /// Show of B in the same chain, this moves B.
        /// </summary>
        public IUiViewStackSequenceBuilder MoveCurrentToForeground() =>
            Add(new MoveCurrentToForegroundInstruction(uiFrameService, entriesRepository, currentContextRepository));

        public IUiViewStackSequenceBuilder SetInteractable<T>(bool set) =>
            Add(new SetInteractableInstruction(uiFrameService, entriesRepository, typeof(T), set));

        public IUiViewStackSequenceBuilder CurrentSetInteractable(bool set) =>
            Add(new CurrentSetInteractableInstruction(uiFrameService, entriesRepository, currentContextRepository, set));

        /// <summary>
        /// Queued like any other step, so the action gets its turn after the steps added before it.
        /// </summary>
        public IUiViewStackSequenceBuilder Callback(Action callback) => Add(new ActionInstruction(callback));

        public Task Execute(CancellationToken cancellationToken)
        {
            // Only queues the steps. Each lambda captures its own instruction and the caller's
            // token, and receives the run token from the sequencer when its turn comes.
            foreach (var instruction in _instructionsToPlay)
                sequencer.Play(runToken => RunOwn(instruction, runToken, cancellationToken));
            // The sequencer is shared and is not told which steps belong to this chain, so the
            // task may also wait for steps of others.
            return sequencer.WaitCompletition();
        }

        /// <summary>
        /// For callers that cannot await: the task goes to RunAsync and the chain has no token of
        /// its own.
        /// </summary>
        public void Execute() => Execute(CancellationToken.None).RunAsync();

        private static async Task RunOwn(IInstruction instruction, CancellationToken runToken, CancellationToken ownToken)
        {
            // CancellationToken.None lands here, which spares a linked source for each step of a
            // chain started without a token.
            if (!ownToken.CanBeCanceled)
            {
                await instruction.Execute(runToken).ConfigureAwait(true);
                return;
            }
            // Joins both tokens, so the step stops when the sequencer's run or the caller is
            // cancelled. If the caller cancelled before this step's turn, the instruction receives
            // a token that is already cancelled.
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(runToken, ownToken);
            await instruction.Execute(linked.Token).ConfigureAwait(true);
        }

        private UiViewStackSequenceBuilder Add(IInstruction instruction)
        {
            _instructionsToPlay.Add(instruction);
            return this;
        }
    }

    public sealed class NopUiViewStackSequenceBuilder : IUiViewStackSequenceBuilder
    {
        /// <summary>
        /// Safe to share between callers, since there is no step list or other state to mix up.
        /// </summary>
        public static readonly NopUiViewStackSequenceBuilder Instance = new();

        public IUiViewStackSequenceBuilder Show<T>(bool instantly = false) => this;
        public IUiViewStackSequenceBuilder HideAndPush<T>(bool instantly = false) => this;
        public IUiViewStackSequenceBuilder Hide<T>(bool instantly = false) => this;
        public IUiViewStackSequenceBuilder ShowLast(bool instantly = false) => this;
        public IUiViewStackSequenceBuilder ShowLastBehindForeground(bool instantly = false) => this;
        public IUiViewStackSequenceBuilder MoveToBackground<T>() => this;
        public IUiViewStackSequenceBuilder MoveToForeground<T>() => this;
        public IUiViewStackSequenceBuilder MoveCurrentToForeground() => this;
        public IUiViewStackSequenceBuilder SetInteractable<T>(bool set) => this;
        public IUiViewStackSequenceBuilder CurrentSetInteractable(bool set) => this;
        /// <summary>
        /// The action is never called, so a caller waiting for a signal from it would wait forever.
        /// </summary>
        public IUiViewStackSequenceBuilder Callback(Action callback) => this;
        /// <summary>
        /// Awaiting this continues straight away, and a cancelled token does not turn it into a
        /// cancelled task.
        /// </summary>
        public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
        public void Execute() { }
    }
}

namespace Vexmoor.Utils.UiViewStack.Extensions
{
    using Vexmoor.Utils.ViewStack.Services;

    public static class UiViewStackServiceDiExtensions
    {
        /// <summary>
        /// Forwards to the overload below, so both register and unregister in the same way.
        /// </summary>
        public static IDiBindingActionBuilder<T> LinkToUiViewStackService<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : IViewStackEntry =>
            actionBuilder.LinkToUiViewStackService(UiFrameLayer.Default);

        /// <summary>Registers the bound entry with the view stack when it is made and unregisters it when disposed.</summary>
        public static IDiBindingActionBuilder<T> LinkToUiViewStackService<T>(this IDiBindingActionBuilder<T> actionBuilder, UiFrameLayer layer)
            where T : IViewStackEntry
        {
            // Resolving here, at initialisation, means the service need not be available when the
            // binding is declared.
            actionBuilder.WhenInit((container, instance) => container.Resolve<IUiViewStackService>().Register(layer, instance));
            // Unregistering also hides the view and removes it from the context and the pushed
            // list, so no later step picks up a disposed entry.
            actionBuilder.WhenDispose((container, instance) => container.Resolve<IUiViewStackService>().Unregister(instance));
            // The view has to exist before a chain can show it by type, and steps only look
            // entries up; they do not ask the container to make them.
            return actionBuilder.NonLazy();
        }
    }
}
