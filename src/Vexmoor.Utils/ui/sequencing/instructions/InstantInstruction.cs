/*
 * Adapts synchronous work to the task-based contract: OnExecute runs the subclass's method inline
 * and returns an already completed task.
 */
namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>An instruction whose work finishes synchronously.</summary>
public abstract class InstantInstruction : Instruction
{
    protected override Task OnExecute(CancellationToken cancellationToken)
    {
        OnInstantExecute();
        return Task.CompletedTask;
    }

    protected abstract void OnInstantExecute();
}
