
namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>
/// One change's signals. A change that fails, or ends without entering or resuming a context, also ends the wait for
/// the pre-step (with the failure, or normally), so nobody waits for it forever; <see cref="HasFinishedPreStep"/> still
/// tells whether a context was prepared.
/// </summary>
public sealed class ApplicationContextChangeHandle : IApplicationContextChangeHandle
{
    private readonly TaskCompletionSource _preStepTaskCompletionSource = new();
    private readonly TaskCompletionSource _blockTaskCompletionSource = new();
    private Task _fullTask = Task.CompletedTask;
    private bool _preStepFinished;

    /// <summary>Whether the entering or resuming context was prepared (not merely that the change ended).</summary>
    public bool HasFinishedPreStep => _preStepFinished;
    public bool IsUnblocked => _blockTaskCompletionSource.Task.IsCompleted;
    public bool HasFinishedPreStepAndIsUnblocked => HasFinishedPreStep && IsUnblocked;
    public bool IsComplete => _fullTask.IsCompleted;

    public Task WaitFinishPreStepAsync() => _preStepTaskCompletionSource.Task;
    public Task WaitFinishBlockAsync() => _blockTaskCompletionSource.Task;
    public Task WaitFinishPreStepAndBlock() => Task.WhenAll(WaitFinishPreStepAsync(), WaitFinishBlockAsync());
    public Task WaitCompleteAsync() => _fullTask;

    public IApplicationContextChangeHandle AllowComplete()
    {
        _blockTaskCompletionSource.TrySetResult();
        return this;
    }

    public void SetFullTask(Task task)
    {
        _fullTask = task;
        if (task.IsCompleted) EndPreStep(task);
        else task.ContinueWith(EndPreStep, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public bool TryFinishPreStep()
    {
        _preStepFinished = true;
        return _preStepTaskCompletionSource.TrySetResult();
    }

    private void EndPreStep(Task change)
    {
        if (change.Exception is { } failure) _preStepTaskCompletionSource.TrySetException(failure.InnerExceptions);
        else if (change.IsCanceled) _preStepTaskCompletionSource.TrySetCanceled();
        else _preStepTaskCompletionSource.TrySetResult();
    }
}
