namespace Vexmoor.Utils.Di.Container;

public sealed class FunctionWithoutContainerDiBinding(Type identifierType, Type actualType, Func<object?> func)
    : DiBinding(identifierType, actualType)
{
    protected override object? OnBind(IDiResolveContainer container) => func();
}
