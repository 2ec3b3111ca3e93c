namespace Vexmoor.Utils.Events;

/// <summary>
/// Raises its before-raise event, then awaits each listener of a snapshot in turn; a failed or cancelled listener
/// stops the raise with its outcome, and a cancelled token stops it quietly after the current listener.
/// </summary>
public class SuccessiveAsyncEvent<T> : AsyncEventListeners<T>, ISuccessiveAsyncEvent<T>
{
    private readonly List<AsyncEventListener<T>> _eventsCache = [];

    public virtual async Task Raise(T data, CancellationToken ct)
    {
        _eventsCache.Clear();
        _eventsCache.AddRange(_events);
        _onBeforeRaise.Raise(data);
        foreach (var listener in _eventsCache)
        {
            var task = listener(data, ct) ?? throw new InvalidOperationException("An asynchronous listener returned no task.");
            await task.ConfigureAwait(true);
            if (ct.IsCancellationRequested) return;
        }
        _eventsCache.Clear();
    }
}
