/*
 * Records view stack steps as instruction objects and, on Execute, queues them in call order on
 * the sequencer it was given. The step methods only append to a private list through Add, so
 * nothing changes on screen before Execute. Steps carry view types, not entries, and look the
 * entries up when they run, so a view may be registered after its chain is built. The repositories
 * and the pushed-view list come from outside and are passed on to the instructions, so what one
 * step changes is what the next one sees.
 */
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.UiViewStack.Instructions;

namespace Vexmoor.Utils.UiViewStack.Builder;

/// <summary>
/// Collects steps and plays them on the stack's sequencer. The caller's token reaches only the steps of its own
/// execution: cancelling it ends the step in progress (through its token) and drops the rest of them, while
/// steps other callers queued, before or after, run as they would have.
/// </summary>
public sealed class UiViewStackSequenceBuilder(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
    ISingleRepository<IViewContext> currentContextRepository, List<Type> viewStack, ISequencer sequencer) : IUiViewStackSequenceBuilder
{
    /// <summary>
    /// Execute does not clear this list, so calling it twice on one builder queues the same steps
    /// twice.
    /// </summary>
    private readonly List<IInstruction> _instructionsToPlay = new();

    public IUiViewStackSequenceBuilder Show<T>(bool instantly = false) =>
        Add(new ShowInstruction(uiFrameService, entriesRepository, currentContextRepository, typeof(T), instantly));

    /// <summary>
    /// Pushing only affects main views: for a popup, HideInstruction returns before it reaches the
    /// pushed list.
    /// </summary>
    public IUiViewStackSequenceBuilder HideAndPush<T>(bool instantly = false) =>
        Add(new HideInstruction(entriesRepository, currentContextRepository, viewStack, typeof(T), pushToViewQueue: true, instantly));

    public IUiViewStackSequenceBuilder Hide<T>(bool instantly = false) =>
        Add(new HideInstruction(entriesRepository, currentContextRepository, viewStack, typeof(T), pushToViewQueue: false, instantly));

    public IUiViewStackSequenceBuilder ShowLast(bool instantly = false) =>
        Add(new ShowLastInstruction(uiFrameService, entriesRepository, currentContextRepository, viewStack, behindForeground: false, instantly));

    public IUiViewStackSequenceBuilder ShowLastBehindForeground(bool instantly = false) =>
        Add(new ShowLastInstruction(uiFrameService, entriesRepository, currentContextRepository, viewStack, behindForeground: true, instantly));

    public IUiViewStackSequenceBuilder MoveToBackground<T>() => Add(new MoveToBackgroundInstruction(uiFrameService, entriesRepository, typeof(T)));

    public IUiViewStackSequenceBuilder MoveToForeground<T>() => Add(new MoveToForegroundInstruction(uiFrameService, entriesRepository, typeof(T)));

    public IUiViewStackSequenceBuilder MoveCurrentToForeground() =>
        Add(new MoveCurrentToForegroundInstruction(uiFrameService, entriesRepository, currentContextRepository));

    public IUiViewStackSequenceBuilder SetInteractable<T>(bool set) =>
        Add(new SetInteractableInstruction(uiFrameService, entriesRepository, typeof(T), set));

    public IUiViewStackSequenceBuilder CurrentSetInteractable(bool set) =>
        Add(new CurrentSetInteractableInstruction(uiFrameService, entriesRepository, currentContextRepository, set));

    public IUiViewStackSequenceBuilder Callback(Action callback) => Add(new ActionInstruction(callback));

    public Task Execute(CancellationToken cancellationToken)
    {
        // The loop variable is new on each pass, so each lambda keeps its own instruction even
        // though it runs later.
        foreach (var instruction in _instructionsToPlay)
            sequencer.Play(runToken => RunOwn(instruction, runToken, cancellationToken));
        // The wait is on the sequencer and names no chain, so it may also cover steps that other
        // callers queued.
        return sequencer.WaitCompletition();
    }

    /// <summary>
    /// The caller gets no task to await, and with CancellationToken.None the chain has no token of
    /// its own to stop it.
    /// </summary>
    public void Execute() => Execute(CancellationToken.None).RunAsync();

    private static async Task RunOwn(IInstruction instruction, CancellationToken runToken, CancellationToken ownToken)
    {
        // A token that can never be cancelled adds nothing to the run token, so no linked source
        // is created for it.
        if (!ownToken.CanBeCanceled)
        {
            await instruction.Execute(runToken).ConfigureAwait(true);
            return;
        }
        // The linked token fires when either source does. It is disposed only after the await,
        // because the instruction may use it until then.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(runToken, ownToken);
        await instruction.Execute(linked.Token).ConfigureAwait(true);
    }

    private UiViewStackSequenceBuilder Add(IInstruction instruction)
    {
        _instructionsToPlay.Add(instruction);
        return this;
    }
}
