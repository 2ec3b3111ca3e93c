
namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>Runs its callback with its value on the first <see cref="Dispose"/> only (even when the callback throws).</summary>
public class CallbackDisposable<T> : IDisposable<T>
{
    private readonly Action<T>? _onDispose;
    private bool _disposed;

    public CallbackDisposable(T value, Action<T>? onDispose)
    {
        _onDispose = onDispose;
        Value = value;
    }

    public virtual T Value { get; }

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _onDispose?.Invoke(Value);
    }
}
