namespace Vexmoor.Utils.Di.Container;

public sealed class EmptyActionWithouthContainerDiBindingAction(Action? action) : IDiBindingAction
{
    public void Execute(IDiResolveContainer resolver, object obj) => action?.Invoke();
}
