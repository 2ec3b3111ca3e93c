/*
 * Collects the steps of one loading and plays them on a sequencer it is given, which other
 * loadings may share. Enqueue, EnqueueAfterLoad and the option methods only record; nothing runs
 * until Execute turns the animations and queued instructions into plays. The catch in Play keeps
 * one failing play from ending the others.
 */
using Platform.Logging;
using Vexmoor.Utils.Delegates.Animation;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.Sequencing.Instructions;

namespace Vexmoor.Utils.Loading;

/// <summary>
/// One loading: show animations, steps, hide animations, after-load actions, in that order on the shared sequencer.
/// A failing step or animation is logged and skipped, so the rest of this loading and every later loading still run.
/// </summary>
public sealed class LoadingContext(ISequencer sequencer, IReadOnlyList<TaskAnimationEvent> beforeLoad, IReadOnlyList<TaskAnimationEvent> afterLoad)
    : ILoadingContext
{
    private static readonly Logger Logger = Log.For<LoadingContext>();

    private readonly ISequencer _sequencer = sequencer;
    private readonly IReadOnlyList<TaskAnimationEvent> _beforeLoad = beforeLoad;
    private readonly IReadOnlyList<TaskAnimationEvent> _afterLoad = afterLoad;
    private readonly Queue<IInstruction> _enqueuedInstructions = new();
    private readonly Queue<IInstruction> _afterLoadEnqueuedInstructions = new();
    private bool _showInstantly;
    private bool _doNotHide;

    /// <summary>
    /// True from the end of the wait for earlier work until this loading's plays are done, so it is
    /// still false while the loading waits its turn.
    /// </summary>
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
        // Flags and queues are read only after this wait, so steps and options added while earlier
        // work finishes still count.
        await _sequencer.WaitCompletition().ConfigureAwait(true);
        IsLoading = true;
        var showInstantly = _showInstantly;
        foreach (var show in _beforeLoad) Play(token => show(showInstantly, token));
        while (_enqueuedInstructions.Count > 0) Play(_enqueuedInstructions.Dequeue().Execute);
        // Only the hide animations depend on this flag; after-load actions are played either way.
        // Hiding gets false for instantly, so ShowInstantly does not speed it up.
        if (!_doNotHide)
            foreach (var hide in _afterLoad) Play(token => hide(false, token));
        while (_afterLoadEnqueuedInstructions.Count > 0) Play(_afterLoadEnqueuedInstructions.Dequeue().Execute);
        await _sequencer.WaitCompletition().ConfigureAwait(true);
        IsLoading = false;
    }

    public void Execute() => Execute(CancellationToken.None).RunAsync();

    private void Play(Func<CancellationToken, Task> step) => _sequencer.Play(async token =>
    {
        // The filter lets through only a cancellation raised while the sequencer's token is
        // cancelled; any other exception, including an OperationCanceledException of the step's
        // own, is logged and ends just this play.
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
