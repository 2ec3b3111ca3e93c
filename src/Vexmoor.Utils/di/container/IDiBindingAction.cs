namespace Vexmoor.Utils.Di.Container;

/// <summary>An init or dispose action of a binding.</summary>
public interface IDiBindingAction
{
    void Execute(IDiResolveContainer resolver, object obj);
}
