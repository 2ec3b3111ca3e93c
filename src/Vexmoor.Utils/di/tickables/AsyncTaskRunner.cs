using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Di.Tickables;

/// <summary>Starts fire-and-forget tasks that share one cancellation source, so they can be cancelled together.</summary>
public sealed class AsyncTaskRunner : IAsyncTaskRunner, IDisposable
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();

    public void Run(Func<CancellationToken, Task> func)
    {
        if (_cancellationTokenSource.IsCancellationRequested) return;
        func(_cancellationTokenSource.Token).RunAsync();
    }

    public void Cancel()
    {
        if (!_cancellationTokenSource.IsCancellationRequested) _cancellationTokenSource.Cancel();
    }

    public void Dispose() => _cancellationTokenSource.Dispose();
}
