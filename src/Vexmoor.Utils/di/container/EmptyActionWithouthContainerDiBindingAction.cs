/*
 * Runs a callback that needs neither the container nor the object; a null callback does nothing.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class EmptyActionWithouthContainerDiBindingAction(Action? action) : IDiBindingAction
{
    private readonly Action? _action = action;

    public void Execute(IDiResolveContainer resolver, object obj) => _action?.Invoke();
}
