using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

public static class AsyncOperationExtensions
{
    /// <summary>
    /// A task of the operation that completes when it does. An operation already done, or a token already
    /// cancelled, gives a completed task at once; a cancellation after the call cancels the task.
    /// </summary>
    public static Task<SceneOperation> AwaitComplete(this SceneOperation asyncOperation, CancellationToken cancellationToken)
    {
        if (asyncOperation.IsDone || cancellationToken.IsCancellationRequested) return Task.FromResult(asyncOperation);
        var source = new TaskCompletionSource<SceneOperation>();
        source.LinkCancellationToken(cancellationToken);

        void OnCompleted(SceneOperation operation)
        {
            operation.Completed -= OnCompleted;
            source.TrySetResult(operation);
        }

        asyncOperation.Completed += OnCompleted;
        return source.Task;
    }
}
