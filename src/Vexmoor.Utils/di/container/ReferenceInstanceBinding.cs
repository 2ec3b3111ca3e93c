namespace Vexmoor.Utils.Di.Container;

public sealed class ReferenceInstanceBinding(Type identifierType, Type actualType, object obj) : DiBinding(identifierType, actualType)
{
    protected override object? OnBind(IDiResolveContainer container) => obj;
}
