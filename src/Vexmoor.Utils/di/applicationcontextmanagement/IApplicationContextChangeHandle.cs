
namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>
/// The caller's view of one context change: a pre-step signal (the new context is prepared), a block the caller
/// lifts with <see cref="AllowComplete"/>, and the whole change.
/// </summary>
public interface IApplicationContextChangeHandle
{
    bool HasFinishedPreStep { get; }
    bool IsUnblocked { get; }
    bool HasFinishedPreStepAndIsUnblocked { get; }
    bool IsComplete { get; }
    Task WaitFinishPreStepAsync();
    Task WaitFinishBlockAsync();
    Task WaitFinishPreStepAndBlock();
    Task WaitCompleteAsync();
    IApplicationContextChangeHandle AllowComplete();
}
