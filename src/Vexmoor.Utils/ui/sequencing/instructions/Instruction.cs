namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>An instruction that is skipped when its token is already cancelled.</summary>
public abstract class Instruction : IInstruction
{
    public virtual Task Execute(CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.CompletedTask : OnExecute(cancellationToken);

    protected abstract Task OnExecute(CancellationToken cancellationToken);
}
