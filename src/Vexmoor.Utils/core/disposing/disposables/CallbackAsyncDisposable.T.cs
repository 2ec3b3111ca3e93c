
/*
 * Pairs a value with an asynchronous clean-up.
 */
namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>Runs its callback at every dispose.</summary>
public class CallbackAsyncDisposable<T> : IAsyncDisposable<T>
{
    private readonly Func<T, ValueTask> _onDispose;

    public CallbackAsyncDisposable(T value, Func<T, ValueTask> onDispose)
    {
        _onDispose = onDispose;
        Value = value;
    }

    public virtual T Value { get; }

    /// <summary>
    /// An exception thrown before the callback returns its task leaves this method directly,
    /// without an await.
    /// </summary>
    public virtual ValueTask DisposeAsync() => _onDispose(Value);
}
