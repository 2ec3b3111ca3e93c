using System.Collections;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Logging;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Asynchronous helpers for work on the main thread. Waiting is polling: a wait yields to the main thread's
/// continuation queue, which the frame loop drains once per frame, so one yield lasts one frame. Cancelled waits
/// complete quietly instead of raising.
/// </summary>
public static class TaskExtensions
{
    /// <summary>
    /// A task that ends when <paramref name="task"/> does or when the token is cancelled, whichever comes first,
    /// without cancelling <paramref name="task"/>. Once linked to a token it completes successfully whatever
    /// <paramref name="task"/> does; a finished task, or a token that can never be cancelled, gives the task itself.
    /// </summary>
    public static Task AwaitAsync(this Task task, CancellationToken cancellationToken)
    {
        if (task.IsCompleted || !cancellationToken.CanBeCanceled) return task;
        if (cancellationToken.IsCancellationRequested) return Task.CompletedTask;
        var source = new TaskCompletionSource<object?>();
        cancellationToken.Register(static state => ((TaskCompletionSource<object?>)state!).TrySetResult(null), source);
        return Task.WhenAny(task, source.Task);
    }

    /// <summary>Yields once: the code after the await runs in the next frame.</summary>
    public static YieldAwaitable AwaitNextFrame() => Task.Yield();

    /// <summary>
    /// Completes once <paramref name="predicate"/> holds: tested at once (a true result completes without yielding),
    /// then once per frame. A throwing predicate faults the task.
    /// </summary>
    public static async Task AwaitUntil(Func<bool> predicate)
    {
        while (!predicate()) await Task.Yield();
    }

    /// <summary>
    /// As <see cref="AwaitUntil(Func{bool})"/>, also completing (successfully) once the token is cancelled; a token
    /// cancelled at the call completes at once without testing the predicate.
    /// </summary>
    public static async Task AwaitUntil(Func<bool> predicate, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested) return;
        while (!predicate() && !cancellationToken.IsCancellationRequested) await Task.Yield();
    }

    /// <summary>
    /// Fire-and-forget: a fault or cancellation of <paramref name="task"/> is written to the engine's log as an
    /// unhandled error (never rethrown where nothing could catch it).
    /// </summary>
    public static void RunAsync(this Task task) => _ = Observe(task, null);

    /// <summary>Fire-and-forget; a fault or cancellation goes to <paramref name="onException"/> (dropped without one).</summary>
    public static void RunAsync(this Task task, Action<Exception>? onException) => _ = Observe(task, onException ?? (_ => { }));

    /// <summary>Fire-and-forget, then <paramref name="onComplete"/>; a fault skips it and is logged as unhandled.</summary>
    public static void RunAsync(this Task task, Action onComplete) => _ = Observe(Then(task, onComplete), null);

    /// <summary>Fire-and-forget, then <paramref name="onComplete"/> with the result; a fault skips it and is logged.</summary>
    public static void RunAsync<T>(this Task<T> task, Action<T> onComplete) => _ = Observe(Then(task, onComplete), null);

    /// <summary>
    /// A routine for the engine's routine runner: its first step starts <paramref name="task"/> fire-and-forget and
    /// waits until it has finished (in any final state); its second step ends it.
    /// </summary>
    public static IEnumerator ToCoroutine(this Task task) => new TaskRoutine(task, null, false);

    /// <summary>As <see cref="ToCoroutine(Task)"/>, with faults handed to <paramref name="onException"/>.</summary>
    public static IEnumerator ToCoroutine(this Task task, Action<Exception>? onException) => new TaskRoutine(task, onException, true);

    private static async Task Then(Task task, Action onComplete)
    {
        await task.ConfigureAwait(true);
        onComplete();
    }

    private static async Task Then<T>(Task<T> task, Action<T> onComplete) => onComplete(await task.ConfigureAwait(true));

    private static async Task Observe(Task task, Action<Exception>? onException)
    {
        try
        {
            try
            {
                await task.ConfigureAwait(true);
            }
            catch (Exception e) when (onException is not null)
            {
                onException(e);
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Unhandled exception in a task nobody awaits");
        }
    }

    private sealed class TaskRoutine(Task task, Action<Exception>? onException, bool handled) : IEnumerator, IDisposable
    {
        private int _step;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (_step++ > 0)
            {
                Current = null;
                return false;
            }
            if (handled) task.RunAsync(onException);
            else task.RunAsync();
            Current = new WaitUntil(() => task.IsCompleted);
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
