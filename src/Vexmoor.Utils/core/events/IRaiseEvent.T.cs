namespace Vexmoor.Utils.Events;

/// <summary>The raising side of an event.</summary>
public interface IRaiseEvent<T>
{
    int ListenerCount { get; }
    void Raise(T data);
}
