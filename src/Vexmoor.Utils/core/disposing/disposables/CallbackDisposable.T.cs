
namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>Runs its callback with its value on the first <see cref="Dispose"/> only (even when the callback throws).</summary>
public class CallbackDisposable<T>(T value, Action<T>? onDispose) : IDisposable<T>
{
    private bool _disposed;

    public virtual T Value { get; } = value;

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        onDispose?.Invoke(Value);
    }
}
