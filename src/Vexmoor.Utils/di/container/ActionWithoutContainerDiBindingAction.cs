namespace Vexmoor.Utils.Di.Container;

public sealed class ActionWithoutContainerDiBindingAction(Action<object>? action) : IDiBindingAction
{
    public void Execute(IDiResolveContainer resolver, object obj) => action?.Invoke(obj);
}
