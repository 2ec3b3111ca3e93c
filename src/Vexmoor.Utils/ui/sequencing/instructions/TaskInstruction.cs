namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>Awaits the task of a function (none completes at once).</summary>
public sealed class TaskInstruction(Func<CancellationToken, Task>? function) : Instruction
{
    protected override Task OnExecute(CancellationToken cancellationToken) => function?.Invoke(cancellationToken) ?? Task.CompletedTask;
}
