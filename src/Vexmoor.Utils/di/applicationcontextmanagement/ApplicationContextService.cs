/*
 * Moves the application between contexts on a stack and calls their lifecycle methods in a fixed
 * order. Each public change method goes through Start, which makes a handle, starts the matching
 * private change and returns the handle while the work may still be running. A push suspends the
 * top, adds the new context and enters it; a pop exits the top and resumes the one below. With a
 * handle, the change pauses between preparation and Enter or Resume until the caller lifts the
 * block. The lookups read the same stack.
 */
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>The application's contexts on a stack: the top is current, the ones below are suspended.</summary>
public sealed class ApplicationContextService : IApplicationContextService
{
    private readonly Stack<IApplicationContext> _applicationContexts = new();

    public IApplicationContextChangeHandle Push(IApplicationContext applicationContext) => Start(handle => HandledPush(applicationContext, handle));

    public IApplicationContextChangeHandle Push(IEnumerable<IApplicationContext> applicationContexts) =>
        Start(handle => HandledPush(applicationContexts, handle));

    public IApplicationContextChangeHandle Pop() => Start(HandledPop);

    public IApplicationContextChangeHandle PopUntil<T>() where T : IApplicationContext => Start(HandledPopUntil<T>);

    public IApplicationContextChangeHandle PopUntilThenPush<T>(IApplicationContext applicationContext) where T : IApplicationContext =>
        Start(handle => HandlePopUntilThenPush<T>(applicationContext, handle));

    public IApplicationContextChangeHandle PopUntilThenPush<T>(IEnumerable<IApplicationContext> applicationContexts) where T : IApplicationContext =>
        Start(handle => HandlePopUntilThenPush<T>(applicationContexts, handle));

    public bool TryGetNearest<T>(out T applicationContext) where T : IApplicationContext
    {
        // A Stack enumerates from the top, so the first match is the nearest one. Subclasses and
        // implemented interfaces match too, so asking for IApplicationContext gives the top.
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

    private static ApplicationContextChangeHandle Start(Func<ApplicationContextChangeHandle, Task> change)
    {
        var handle = new ApplicationContextChangeHandle();
        // The change runs on the caller's thread up to its first unfinished await, so the stack
        // may already differ when Start returns. The handle is made first because the change
        // signals through it.
        var task = change(handle);
        handle.SetFullTask(task);
        task.RunAsync();
        return handle;
    }

    private async Task HandledPush(IApplicationContext context, ApplicationContextChangeHandle? handle)
    {
        // Suspend comes before the push, while Peek still gives the old top; if it fails, the
        // stack is unchanged.
        if (_applicationContexts.Count > 0) await _applicationContexts.Peek().Suspend().ConfigureAwait(true);
        _applicationContexts.Push(context);
        await EnterInternal(context, handle).ConfigureAwait(true);
    }

    private async Task HandledPush(IEnumerable<IApplicationContext> contexts, ApplicationContextChangeHandle? handle)
    {
        // Only the last context gets the caller's handle, so the earlier ones enter without a
        // pause. Pushing A and B over M suspends M, enters A, suspends A, then prepares B and
        // waits for the caller.
        foreach (var (context, isLast) in contexts.ZipIsLast())
            await HandledPush(context, isLast ? handle : null).ConfigureAwait(true);
    }

    private async Task HandledPop(ApplicationContextChangeHandle? handle)
    {
        await PopInternal().ConfigureAwait(true);
        if (_applicationContexts.Count > 0) await ResumeInternal(handle).ConfigureAwait(true);
    }

    /// <summary>
    /// Contexts passed on the way down are exited without being resumed. With M, A, B from the
    /// bottom and only M matching, B exits, then A, and M resumes. With no match the stack empties
    /// and Top throws.
    /// </summary>
    private async Task HandledPopUntil<T>(ApplicationContextChangeHandle? handle)
    {
        while (!DoesTypeMatch(typeof(T), Top())) await PopInternal().ConfigureAwait(true);
        await ResumeInternal(handle).ConfigureAwait(true);
    }

    /// <summary>Back to the nearest <typeparamref name="T"/> without a handshake, then the push with the caller's handle.</summary>
    private async Task HandlePopUntilThenPush<T>(IApplicationContext context, ApplicationContextChangeHandle handle) where T : IApplicationContext
    {
        await HandledPopUntil<T>(null).ConfigureAwait(true);
        await HandledPush(context, handle).ConfigureAwait(true);
    }

    private async Task HandlePopUntilThenPush<T>(IEnumerable<IApplicationContext> contexts, ApplicationContextChangeHandle handle)
        where T : IApplicationContext
    {
        await HandledPopUntil<T>(null).ConfigureAwait(true);
        await HandledPush(contexts, handle).ConfigureAwait(true);
    }

    private static async Task EnterInternal(IApplicationContext context, ApplicationContextChangeHandle? handle)
    {
        await context.PreEnter().ConfigureAwait(true);
        if (handle is not null)
        {
            // The signal goes out before the wait, so a caller that awaits the pre-step can then
            // lift the block; in the reverse order each would wait for the other.
            handle.TryFinishPreStep();
            await handle.WaitFinishBlockAsync().ConfigureAwait(true);
        }
        await context.Enter().ConfigureAwait(true);
    }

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

    private async Task PopInternal()
    {
        // The context is still on top while its Exit runs, and a failed Exit leaves it there.
        await Top().Exit().ConfigureAwait(true);
        _applicationContexts.Pop();
    }

    private IApplicationContext Top() =>
        _applicationContexts.Count > 0 ? _applicationContexts.Peek() : throw new InvalidOperationException("The application context stack is empty.");

    private static bool DoesTypeMatch(Type queryApplicationContextType, IApplicationContext applicationContext) =>
        queryApplicationContextType.IsInstanceOfType(applicationContext);
}
