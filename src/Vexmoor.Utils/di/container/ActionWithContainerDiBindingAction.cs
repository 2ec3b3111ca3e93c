/*
 * Passes both the resolving container and the bound object to a callback; null does nothing.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class ActionWithContainerDiBindingAction(Action<IDiResolveContainer, object>? action) : IDiBindingAction
{
    private readonly Action<IDiResolveContainer, object>? _action = action;

    public void Execute(IDiResolveContainer resolver, object obj) => _action?.Invoke(resolver, obj);
}
