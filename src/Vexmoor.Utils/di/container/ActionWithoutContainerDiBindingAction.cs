/*
 * Passes the bound object alone to a callback; a null callback does nothing.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class ActionWithoutContainerDiBindingAction(Action<object>? action) : IDiBindingAction
{
    private readonly Action<object>? _action = action;

    public void Execute(IDiResolveContainer resolver, object obj) => _action?.Invoke(obj);
}
