namespace Vexmoor.Utils.Events;

/// <summary>An event where nothing is to happen: it keeps no listener and calls nobody.</summary>
public sealed class NopEvent<T> : IEvent<T>
{
    public static readonly NopEvent<T> Instance = new();

    public void AddListener(Action<T> listener) { }
    public void RemoveListener(Action<T> listener) { }
    public void ClearListeners() { }
    public int ListenerCount => 0;
    public void Raise(T data) { }
}
