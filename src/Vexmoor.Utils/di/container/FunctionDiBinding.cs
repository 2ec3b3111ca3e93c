namespace Vexmoor.Utils.Di.Container;

public sealed class FunctionDiBinding(Type identifierType, Type actualType, Func<IDiResolveContainer, object?> func)
    : DiBinding(identifierType, actualType)
{
    protected override object? OnBind(IDiResolveContainer container) => func(container);
}
