/*
 * Fills the place of an asynchronous event while ignoring listeners; it holds no state, so one
 * shared Instance serves, and Raise returns a completed task even for a cancelled token.
 */
namespace Vexmoor.Utils.Events;

/// <summary>An asynchronous event where nothing is to happen.</summary>
public sealed class NopAsyncEvent<T> : IAsyncEvent<T>
{
    public static readonly NopAsyncEvent<T> Instance = new();

    public IEvent<T> OnBeforeRaise => NopEvent<T>.Instance;
    IListenEvent<T> IListenAsyncEvent<T>.OnBeforeRaise => NopEvent<T>.Instance;
    public void AddListener(AsyncEventListener<T> listener) { }
    public void RemoveListener(AsyncEventListener<T> listener) { }
    public void ClearListeners() { }
    public Task Raise(T data, CancellationToken ct) => Task.CompletedTask;
}
