using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.CompletionSources;

/// <summary>A completion source without a result: it completes with <see cref="Nothing.Instance"/>.</summary>
public sealed class TaskCompletionSource : TaskCompletionSource<Nothing>
{
    public TaskCompletionSource()
    {
    }

    public TaskCompletionSource(TaskCreationOptions creationOptions)
        : base(creationOptions)
    {
    }

    public void SetResult() => SetResult(Nothing.Instance);

    /// <summary>Completes the source unless it has finished already.</summary>
    public bool TrySetResult() => TrySetResult(Nothing.Instance);
}
