namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>Runs an action (none does nothing) and completes at once.</summary>
public sealed class ActionInstruction(Action? action) : InstantInstruction
{
    protected override void OnInstantExecute() => action?.Invoke();
}
