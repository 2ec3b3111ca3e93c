namespace Vexmoor.Utils.Events;

/// <summary>The raising side of an asynchronous event.</summary>
public interface IRaiseAsyncEvent<T>
{
    Task Raise(T data, CancellationToken ct);
}
