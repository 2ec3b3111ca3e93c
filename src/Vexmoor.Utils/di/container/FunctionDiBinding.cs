/*
 * Makes a binding's object by calling a delegate with the container, so the delegate can resolve
 * what it needs.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class FunctionDiBinding(Type identifierType, Type actualType, Func<IDiResolveContainer, object?> func)
    : DiBinding(identifierType, actualType)
{
    private readonly Func<IDiResolveContainer, object?> _func = func;

    protected override object? OnBind(IDiResolveContainer container) => _func(container);
}
