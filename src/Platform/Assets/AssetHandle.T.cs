using Platform.Core;

namespace Platform.Assets;

/// <summary>
/// One load of an asset by key. Whoever holds the handle owns the loaded asset and calls <see cref="Release"/>
/// when done; a released handle is no longer valid and a second release does nothing.
/// </summary>
public sealed class AssetHandle<T> : IAsyncOperation<AssetHandle<T>>
{
    private readonly TaskCompletionSource<T> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action<AssetHandle<T>>? _onRelease;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(string key, Action<AssetHandle<T>>? onRelease)
    {
        Key = key;
        _onRelease = onRelease;
        IsValid = true;
    }

    public string Key { get; }

    public bool IsValid { get; private set; }

    public bool IsDone => Status != AssetStatus.None;

    public AssetStatus Status { get; private set; }

    /// <summary>The asset once loaded; default before and after a failure.</summary>
    public T? Result { get; private set; }

    public Exception? OperationException { get; private set; }

    public Task<T> Task => _completion.Task;

    /// <summary>Raised when the load is done (at once for a subscriber that comes after).</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    event Action<AssetHandle<T>>? IAsyncOperation<AssetHandle<T>>.Completed
    {
        add
        {
            if (value is not null) Completed += value;
        }
        remove
        {
            if (value is not null) Completed -= value;
        }
    }

    /// <summary>The asset, blocking until the load is done; a failed load throws its <see cref="AssetLoadException"/>.</summary>
    public T WaitForCompletion()
    {
        if (Status == AssetStatus.Failed) throw OperationException!;
        return Task.GetAwaiter().GetResult();
    }

    public void Release()
    {
        if (!IsValid) return;
        IsValid = false;
        _completed = null;
        _onRelease?.Invoke(this);
    }

    internal void Succeed(T value)
    {
        Result = value;
        Status = AssetStatus.Succeeded;
        _completion.TrySetResult(value);
        RaiseCompleted();
    }

    internal void Fail(Exception failure)
    {
        OperationException = failure;
        Status = AssetStatus.Failed;
        _completion.TrySetException(failure);
        // Nobody may await a failed handle; its failure is reported through the log and the status.
        _ = _completion.Task.Exception;
        RaiseCompleted();
    }

    private void RaiseCompleted()
    {
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
