namespace Vexmoor.Utils.Events;

/// <summary>
/// An ordered list of listeners called at each raise from a snapshot, so a listener may change the list while the
/// raise runs (the change applies from the next raise). A raise must not be started from inside a listener of the
/// same event. Listeners compare equal by function and target, as delegates do.
/// </summary>
public class Event<T> : IEvent<T>
{
    private readonly List<Action<T>> _events = [];
    private readonly List<Action<T>> _eventsCache = [];

    public virtual void AddListener(Action<T> listener) => _events.Add(listener);

    public virtual void RemoveListener(Action<T> listener) => _events.Remove(listener);

    public virtual void ClearListeners() => _events.Clear();

    public virtual int ListenerCount => _events.Count;

    public virtual void Raise(T data)
    {
        _eventsCache.Clear();
        _eventsCache.AddRange(_events);
        // The list's version check stops an outer raise whose snapshot a nested raise refilled.
        foreach (var listener in _eventsCache) listener(data);
        _eventsCache.Clear();
    }
}
