
namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>Runs its callback at every dispose and returns its task.</summary>
public class CallbackTaskDisposable<T> : ITaskDisposable<T>
{
    private readonly Func<T, Task> _onDispose;

    public CallbackTaskDisposable(T value, Func<T, Task> onDispose)
    {
        _onDispose = onDispose;
        Value = value;
    }

    public virtual T Value { get; }

    public virtual Task Dispose() => _onDispose(Value);
}
