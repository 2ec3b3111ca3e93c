
/*
 * Stands in for a context change that is already over: the flags are true, the waits are completed
 * tasks, and AllowComplete has nothing to lift.
 */
namespace Vexmoor.Utils.ApplicationContextManagement;

public sealed class NopApplicationContextChangeHandle : IApplicationContextChangeHandle
{
    /// <summary>
    /// One shared instance is enough because the handle holds no state.
    /// </summary>
    public static readonly NopApplicationContextChangeHandle Instance = new();

    private NopApplicationContextChangeHandle()
    {
    }

    public bool HasFinishedPreStep => true;
    public bool IsUnblocked => true;
    public bool HasFinishedPreStepAndIsUnblocked => true;
    public bool IsComplete => true;
    public Task WaitFinishPreStepAsync() => Task.CompletedTask;
    public Task WaitFinishBlockAsync() => Task.CompletedTask;
    public Task WaitFinishPreStepAndBlock() => Task.CompletedTask;
    public Task WaitCompleteAsync() => Task.CompletedTask;
    public IApplicationContextChangeHandle AllowComplete() => this;
}
