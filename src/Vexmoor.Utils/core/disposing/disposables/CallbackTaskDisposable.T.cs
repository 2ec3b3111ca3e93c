
namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>Runs its callback at every dispose and returns its task.</summary>
public class CallbackTaskDisposable<T>(T value, Func<T, Task> onDispose) : ITaskDisposable<T>
{
    public virtual T Value { get; } = value;

    public virtual Task Dispose() => onDispose(Value);
}
