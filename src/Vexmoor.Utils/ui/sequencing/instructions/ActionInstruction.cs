namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>Runs an action (none does nothing) and completes at once.</summary>
public sealed class ActionInstruction(Action? action) : InstantInstruction
{
    private readonly Action? _action = action;

    protected override void OnInstantExecute() => _action?.Invoke();
}
