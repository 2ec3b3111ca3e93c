namespace Vexmoor.Utils.Events;

/// <summary>The subscription side of an event.</summary>
public interface IListenEvent<T>
{
    void AddListener(Action<T> listener);
    void RemoveListener(Action<T> listener);
    void ClearListeners();
}
