/*
 * Wraps a task so that a per-frame routine can wait on it, refusing null first.
 */
namespace Kestrow.App.Bootstrap.Loading;

public static class TaskYieldInstructionExtension
{
    public static TaskYieldInstruction AsCoroutine(this Task task, string name) =>
        task is null ? throw new NullReferenceException() : new TaskYieldInstruction(task, name);
}
