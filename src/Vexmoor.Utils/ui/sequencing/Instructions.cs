namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>One step a sequencer runs.</summary>
public interface IInstruction
{
    Task Execute(CancellationToken cancellationToken);
}

/// <summary>An instruction that is skipped when its token is already cancelled.</summary>
public abstract class Instruction : IInstruction
{
    public virtual Task Execute(CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.CompletedTask : OnExecute(cancellationToken);

    protected abstract Task OnExecute(CancellationToken cancellationToken);
}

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

/// <summary>Runs an action (none does nothing) and completes at once.</summary>
public sealed class ActionInstruction(Action? action) : InstantInstruction
{
    protected override void OnInstantExecute() => action?.Invoke();
}

/// <summary>Awaits the task of a function (none completes at once).</summary>
public sealed class TaskInstruction(Func<CancellationToken, Task>? function) : Instruction
{
    protected override Task OnExecute(CancellationToken cancellationToken) => function?.Invoke(cancellationToken) ?? Task.CompletedTask;
}
