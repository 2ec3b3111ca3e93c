namespace Vexmoor.Utils.Events;

/// <summary>The subscription side of an asynchronous event.</summary>
public interface IListenAsyncEvent<T>
{
    IListenEvent<T> OnBeforeRaise { get; }
    void AddListener(AsyncEventListener<T> listener);
    void RemoveListener(AsyncEventListener<T> listener);
    void ClearListeners();
}
