namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// Lets a per-frame routine wait for a task: it keeps waiting while the task runs and raises the task's failure.
/// Nothing in this game waits this way; start-up awaits its tasks directly.
/// </summary>
public sealed class TaskYieldInstruction
{
    public TaskYieldInstruction(Task task, string name)
    {
        Task = task ?? throw new ArgumentNullException(nameof(task), "NullException for coroutine " + name);
    }

    public Task Task { get; }

    public bool keepWaiting
    {
        get
        {
            if (Task.Exception is { } failure) throw failure.InnerException ?? failure;
            return !Task.IsCompleted;
        }
    }
}
