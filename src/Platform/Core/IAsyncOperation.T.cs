namespace Platform.Core;

/// <summary>
/// An engine operation that finishes later, such as a scene or an asset load: whether it is done, and the notice
/// it raises once when it is.
/// </summary>
public interface IAsyncOperation<TSelf> where TSelf : IAsyncOperation<TSelf>
{
    bool IsDone { get; }

    event Action<TSelf>? Completed;
}
