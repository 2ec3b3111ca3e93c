/*
 * Runs a parameterless callback, ignoring container and object; null does nothing.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class ActionDiBindingAction(Action? action) : IDiBindingAction
{
    public void Execute(IDiResolveContainer resolver, object obj) => action?.Invoke();
}
