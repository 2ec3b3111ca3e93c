using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Tasks.CompletionSources;

/// <summary>A completion source of a task without a result (completed with the <see cref="Nothing"/> marker).</summary>
public sealed class TaskCompletionSource : TaskCompletionSource<Nothing>
{
    public TaskCompletionSource()
    {
    }

    public void SetResult() => SetResult(Nothing.Instance);

    public void TrySetResult() => TrySetResult(Nothing.Instance);
}
