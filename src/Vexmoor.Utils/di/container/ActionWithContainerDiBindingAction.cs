namespace Vexmoor.Utils.Di.Container;

public sealed class ActionWithContainerDiBindingAction(Action<IDiResolveContainer, object>? action) : IDiBindingAction
{
    public void Execute(IDiResolveContainer resolver, object obj) => action?.Invoke(resolver, obj);
}
