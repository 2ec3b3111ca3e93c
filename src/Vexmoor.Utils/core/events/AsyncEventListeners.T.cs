namespace Vexmoor.Utils.Events;

/// <summary>The listeners and the before-raise event of an asynchronous event; the kinds differ in how they raise.</summary>
public abstract class AsyncEventListeners<T> : IListenAsyncEvent<T>
{
    private protected readonly List<AsyncEventListener<T>> _events = [];
    private protected readonly Event<T> _onBeforeRaise = new();

    public virtual IEvent<T> OnBeforeRaise => _onBeforeRaise;
    IListenEvent<T> IListenAsyncEvent<T>.OnBeforeRaise => _onBeforeRaise;

    public virtual void AddListener(AsyncEventListener<T> listener) => _events.Add(listener);
    public virtual void RemoveListener(AsyncEventListener<T> listener) => _events.Remove(listener);
    public virtual void ClearListeners() => _events.Clear();
}
