
namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>Runs its callback at every dispose.</summary>
public class CallbackAsyncDisposable<T>(T value, Func<T, ValueTask> onDispose) : IAsyncDisposable<T>
{
    public virtual T Value { get; } = value;

    public virtual ValueTask DisposeAsync() => onDispose(Value);
}
