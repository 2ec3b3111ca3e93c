using Platform.Core;

namespace Vexmoor.Utils.Extensions;

public static class AsyncOperationExtensions
{
    /// <summary>
    /// A task of the operation that completes when it does. An operation already done, or a token already
    /// cancelled, gives a completed task at once; a cancellation after the call cancels the task.
    /// </summary>
    public static Task<T> AwaitComplete<T>(this T asyncOperation, CancellationToken cancellationToken) where T : IAsyncOperation<T>
    {
        if (asyncOperation.IsDone || cancellationToken.IsCancellationRequested) return Task.FromResult(asyncOperation);
        var source = new TaskCompletionSource<T>();
        source.LinkCancellationToken(cancellationToken);

        void OnCompleted(T operation)
        {
            operation.Completed -= OnCompleted;
            source.TrySetResult(operation);
        }

        asyncOperation.Completed += OnCompleted;
        return source.Task;
    }
}
