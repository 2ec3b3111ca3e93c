namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>Awaits the task of a function (none completes at once).</summary>
public sealed class TaskInstruction(Func<CancellationToken, Task>? function) : Instruction
{
    private readonly Func<CancellationToken, Task>? _function = function;

    protected override Task OnExecute(CancellationToken cancellationToken) => _function?.Invoke(cancellationToken) ?? Task.CompletedTask;
}
