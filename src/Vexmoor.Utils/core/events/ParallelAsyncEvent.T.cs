namespace Vexmoor.Utils.Events;

/// <summary>Raises its before-raise event, then calls every listener at once and awaits them all together.</summary>
public class ParallelAsyncEvent<T> : AsyncEventListeners<T>, IParallelAsyncEvent<T>
{
    public virtual Task Raise(T data, CancellationToken ct)
    {
        _onBeforeRaise.Raise(data);
        if (_events.Count == 0) return Task.CompletedTask;
        var tasks = new List<Task>(_events.Count);
        // Enumerating the live list: a listener that changes it makes the enumerator throw after its call.
        foreach (var listener in _events)
            tasks.Add(listener(data, ct) ?? throw new ArgumentException("An asynchronous listener returned no task."));
        return Task.WhenAll(tasks);
    }
}
