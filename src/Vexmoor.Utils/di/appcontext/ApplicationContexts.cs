/*
 * Switches between modes of the application kept on a stack. A push or pop on
 * ApplicationContextService starts an asynchronous change and returns its handle without awaiting
 * it. The change prepares the incoming context, signals the pre-step, waits for AllowComplete and
 * then enters or resumes the context, so a caller has to call AllowComplete before awaiting the
 * whole change. Changes share one stack and are not queued, so let one complete before starting
 * the next. The Nop types accept the same calls without keeping a stack.
 */
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>One mode of the application on the context stack.</summary>
public interface IApplicationContext
{
    /// <summary>
    /// Awaited when the context is already on the stack; the pre-step signal comes only after it.
    /// </summary>
    Task PreEnter();
    Task Enter();
    /// <summary>
    /// A context popped from below the top goes from suspended straight to Exit, with no resume in
    /// between.
    /// </summary>
    Task Exit();
    Task Suspend();
    Task PreResume();
    Task Resume();
}

/// <summary>
/// The caller's view of one context change: a pre-step signal (the new context is prepared), a block the caller
/// lifts with <see cref="AllowComplete"/>, and the whole change.
/// </summary>
public interface IApplicationContextChangeHandle
{
    bool HasFinishedPreStep { get; }
    bool IsUnblocked { get; }
    bool HasFinishedPreStepAndIsUnblocked { get; }
    bool IsComplete { get; }
    Task WaitFinishPreStepAsync();
    Task WaitFinishBlockAsync();
    Task WaitFinishPreStepAndBlock();
    Task WaitCompleteAsync();
    IApplicationContextChangeHandle AllowComplete();
}

/// <summary>
/// One change's signals. A change that fails, or ends without entering or resuming a context, also ends the wait for
/// the pre-step (with the failure, or normally), so nobody waits for it forever; <see cref="HasFinishedPreStep"/> still
/// tells whether a context was prepared.
/// </summary>
public sealed class ApplicationContextChangeHandle : IApplicationContextChangeHandle
{
    /// <summary>
    /// Neither source forces asynchronous continuations, so a waiter may continue inside the
    /// TrySetResult call that releases it.
    /// </summary>
    private readonly TaskCompletionSource _preStepTaskCompletionSource = new();
    private readonly TaskCompletionSource _blockTaskCompletionSource = new();
    /// <summary>
    /// Counts as complete until SetFullTask replaces it, which Start does before handing out the
    /// handle.
    /// </summary>
    private Task _fullTask = Task.CompletedTask;
    private bool _preStepFinished;

    /// <summary>Whether the entering or resuming context was prepared (not merely that the change ended).</summary>
    public bool HasFinishedPreStep => _preStepFinished;
    public bool IsUnblocked => _blockTaskCompletionSource.Task.IsCompleted;
    public bool HasFinishedPreStepAndIsUnblocked => HasFinishedPreStep && IsUnblocked;
    public bool IsComplete => _fullTask.IsCompleted;

    public Task WaitFinishPreStepAsync() => _preStepTaskCompletionSource.Task;
    public Task WaitFinishBlockAsync() => _blockTaskCompletionSource.Task;
    /// <summary>
    /// Needs both signals, so even a failed pre-step is reported here only after AllowComplete.
    /// </summary>
    public Task WaitFinishPreStepAndBlock() => Task.WhenAll(WaitFinishPreStepAsync(), WaitFinishBlockAsync());
    public Task WaitCompleteAsync() => _fullTask;

    /// <summary>
    /// May come before the change reaches the block, which then does not wait, and may be repeated,
    /// as TrySetResult ignores later calls.
    /// </summary>
    public IApplicationContextChangeHandle AllowComplete()
    {
        _blockTaskCompletionSource.TrySetResult();
        return this;
    }

    public void SetFullTask(Task task)
    {
        _fullTask = task;
        // A change that already ended is handled at once; otherwise the continuation runs when it
        // ends, on the default scheduler whatever scheduler is current here.
        if (task.IsCompleted) EndPreStep(task);
        else task.ContinueWith(EndPreStep, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public bool TryFinishPreStep()
    {
        // Set before the signal, because a released waiter may read HasFinishedPreStep straight
        // away.
        _preStepFinished = true;
        return _preStepTaskCompletionSource.TrySetResult();
    }

    /// <summary>
    /// The Try calls keep an earlier signal, so a failure in Enter or Resume, after the pre-step,
    /// shows in WaitCompleteAsync and not in the pre-step task.
    /// </summary>
    private void EndPreStep(Task change)
    {
        if (change.Exception is { } failure) _preStepTaskCompletionSource.TrySetException(failure.InnerExceptions);
        else if (change.IsCanceled) _preStepTaskCompletionSource.TrySetCanceled();
        else _preStepTaskCompletionSource.TrySetResult();
    }
}

public interface IApplicationContextService
{
    IApplicationContextChangeHandle Push(IApplicationContext applicationContext);
    IApplicationContextChangeHandle Push(IEnumerable<IApplicationContext> applicationContexts);
    IApplicationContextChangeHandle Pop();
    IApplicationContextChangeHandle PopUntil<T>() where T : IApplicationContext;
    IApplicationContextChangeHandle PopUntilThenPush<T>(IApplicationContext applicationContext) where T : IApplicationContext;
    IApplicationContextChangeHandle PopUntilThenPush<T>(IEnumerable<IApplicationContext> applicationContexts) where T : IApplicationContext;
    bool TryGetNearest<T>(out T applicationContext) where T : IApplicationContext;
    T GetNearest<T>() where T : IApplicationContext;
    bool Contains<T>() where T : IApplicationContext;
}

/// <summary>The application's contexts on a stack: the top is current, the ones below are suspended.</summary>
public sealed class ApplicationContextService : IApplicationContextService
{
    /// <summary>
    /// A context is pushed after the old top's Suspend and popped after its own Exit.
    /// </summary>
    private readonly Stack<IApplicationContext> _applicationContexts = new();

    public IApplicationContextChangeHandle Push(IApplicationContext applicationContext) => Start(handle => HandledPush(applicationContext, handle));

    public IApplicationContextChangeHandle Push(IEnumerable<IApplicationContext> applicationContexts) =>
        Start(handle => HandledPush(applicationContexts, handle));

    public IApplicationContextChangeHandle Pop() => Start(HandledPop);

    public IApplicationContextChangeHandle PopUntil<T>() where T : IApplicationContext => Start(HandledPopUntil<T>);

    /// <summary>
    /// With Menu, Level and Dialog stacked, Dialog on top, popping until Menu and pushing Shop runs
    /// Dialog.Exit, Level.Exit, Menu.PreResume, Menu.Resume, Menu.Suspend, Shop.PreEnter, the
    /// block, then Shop.Enter.
    /// </summary>
    public IApplicationContextChangeHandle PopUntilThenPush<T>(IApplicationContext applicationContext) where T : IApplicationContext =>
        Start(async handle =>
        {
            // Null keeps the handle for the pushed context: the resume in between neither signals
            // the pre-step nor waits for the block.
            await HandledPopUntil<T>(null).ConfigureAwait(true);
            await HandledPush(applicationContext, handle).ConfigureAwait(true);
        });

    public IApplicationContextChangeHandle PopUntilThenPush<T>(IEnumerable<IApplicationContext> applicationContexts) where T : IApplicationContext =>
        Start(async handle =>
        {
            await HandledPopUntil<T>(null).ConfigureAwait(true);
            await HandledPush(applicationContexts, handle).ConfigureAwait(true);
        });

    /// <summary>
    /// A Stack enumerates from the top down, so the current context is tried first and the nearest
    /// match wins.
    /// </summary>
    public bool TryGetNearest<T>(out T applicationContext) where T : IApplicationContext
    {
        foreach (var context in _applicationContexts)
        {
            if (!DoesTypeMatch(typeof(T), context)) continue;
            applicationContext = (T)context;
            return true;
        }
        applicationContext = default!;
        return false;
    }

    public T GetNearest<T>() where T : IApplicationContext =>
        TryGetNearest<T>(out var context) ? context : throw new InvalidOperationException("Could not get application context of type " + typeof(T).FullName);

    public bool Contains<T>() where T : IApplicationContext => TryGetNearest<T>(out _);

    /// <summary>
    /// Runs the change on the calling thread up to its first unfinished await. The changes passed
    /// in are async, so their exceptions land in the task and reach callers through the handle, not
    /// from Push or Pop.
    /// </summary>
    private static ApplicationContextChangeHandle Start(Func<ApplicationContextChangeHandle, Task> change)
    {
        var handle = new ApplicationContextChangeHandle();
        var task = change(handle);
        handle.SetFullTask(task);
        task.RunAsync();
        return handle;
    }

    /// <summary>
    /// If Suspend fails, the new context is never pushed; if PreEnter or Enter fails, it stays on
    /// the stack.
    /// </summary>
    private async Task HandledPush(IApplicationContext context, ApplicationContextChangeHandle? handle)
    {
        if (_applicationContexts.Count > 0) await _applicationContexts.Peek().Suspend().ConfigureAwait(true);
        _applicationContexts.Push(context);
        await EnterInternal(context, handle).ConfigureAwait(true);
    }

    /// <summary>
    /// Only the last context gets the handle. For A then B, A is prepared, entered and suspended
    /// without a stop, then B is prepared and waits for AllowComplete. An empty sequence changes
    /// nothing and ends at once.
    /// </summary>
    private async Task HandledPush(IEnumerable<IApplicationContext> contexts, ApplicationContextChangeHandle? handle)
    {
        foreach (var (context, isLast) in contexts.ZipIsLast())
            await HandledPush(context, isLast ? handle : null).ConfigureAwait(true);
    }

    /// <summary>
    /// Popping the only context leaves nothing to resume, so the change ends without waiting for
    /// AllowComplete.
    /// </summary>
    private async Task HandledPop(ApplicationContextChangeHandle? handle)
    {
        await PopInternal().ConfigureAwait(true);
        if (_applicationContexts.Count > 0) await ResumeInternal(handle).ConfigureAwait(true);
    }

    /// <summary>
    /// If the top already matches, nothing is popped, yet it still gets PreResume and Resume. If
    /// nothing matches, every context is exited and removed before Top throws on the empty stack.
    /// </summary>
    private async Task HandledPopUntil<T>(ApplicationContextChangeHandle? handle)
    {
        while (!DoesTypeMatch(typeof(T), Top())) await PopInternal().ConfigureAwait(true);
        await ResumeInternal(handle).ConfigureAwait(true);
    }

    private static async Task EnterInternal(IApplicationContext context, ApplicationContextChangeHandle? handle)
    {
        await context.PreEnter().ConfigureAwait(true);
        // Without a handle the context enters straight after its preparation.
        if (handle is not null)
        {
            handle.TryFinishPreStep();
            await handle.WaitFinishBlockAsync().ConfigureAwait(true);
        }
        await context.Enter().ConfigureAwait(true);
    }

    /// <summary>
    /// Needs a non-empty stack: HandledPop checks the count first, and HandledPopUntil has just
    /// matched the top.
    /// </summary>
    private async Task ResumeInternal(ApplicationContextChangeHandle? handle)
    {
        await Top().PreResume().ConfigureAwait(true);
        if (handle is not null)
        {
            handle.TryFinishPreStep();
            await handle.WaitFinishBlockAsync().ConfigureAwait(true);
        }
        await Top().Resume().ConfigureAwait(true);
    }

    /// <summary>
    /// The context stays on the stack during its own Exit, so lookups still find it, and it remains
    /// there if Exit fails.
    /// </summary>
    private async Task PopInternal()
    {
        await Top().Exit().ConfigureAwait(true);
        _applicationContexts.Pop();
    }

    private IApplicationContext Top() =>
        _applicationContexts.Count > 0 ? _applicationContexts.Peek() : throw new InvalidOperationException("The application context stack is empty.");

    /// <summary>
    /// Base classes and interfaces match too, so T need not be the exact type.
    /// </summary>
    private static bool DoesTypeMatch(Type queryApplicationContextType, IApplicationContext applicationContext) =>
        queryApplicationContextType.IsInstanceOfType(applicationContext);
}

public sealed class NopApplicationContextService : IApplicationContextService
{
    public static readonly NopApplicationContextService Instance = new();

    private NopApplicationContextService()
    {
    }

    public IApplicationContextChangeHandle Push(IApplicationContext applicationContext) => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle Push(IEnumerable<IApplicationContext> applicationContexts) => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle Pop() => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle PopUntil<T>() where T : IApplicationContext => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle PopUntilThenPush<T>(IApplicationContext applicationContext) where T : IApplicationContext => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle PopUntilThenPush<T>(IEnumerable<IApplicationContext> applicationContexts) where T : IApplicationContext => NopApplicationContextChangeHandle.Instance;

    public bool TryGetNearest<T>(out T applicationContext) where T : IApplicationContext
    {
        applicationContext = default!;
        return false;
    }

    /// <summary>
    /// Returns the default, null for a reference type, where ApplicationContextService would throw.
    /// </summary>
    public T GetNearest<T>() where T : IApplicationContext => default!;
    public bool Contains<T>() where T : IApplicationContext => false;
}

/// <summary>
/// Reports everything as finished, so code awaiting any stage continues at once, without needing
/// AllowComplete.
/// </summary>
public sealed class NopApplicationContextChangeHandle : IApplicationContextChangeHandle
{
    public static readonly NopApplicationContextChangeHandle Instance = new();

    private NopApplicationContextChangeHandle()
    {
    }

    public bool HasFinishedPreStep => true;
    public bool IsUnblocked => true;
    public bool HasFinishedPreStepAndIsUnblocked => true;
    public bool IsComplete => true;
    public Task WaitFinishPreStepAsync() => Task.CompletedTask;
    public Task WaitFinishBlockAsync() => Task.CompletedTask;
    public Task WaitFinishPreStepAndBlock() => Task.CompletedTask;
    public Task WaitCompleteAsync() => Task.CompletedTask;
    public IApplicationContextChangeHandle AllowComplete() => this;
}
