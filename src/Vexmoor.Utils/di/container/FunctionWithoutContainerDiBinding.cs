/*
 * Makes a binding's object by calling a delegate without arguments; the container given to OnBind
 * is not used.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class FunctionWithoutContainerDiBinding(Type identifierType, Type actualType, Func<object?> func)
    : DiBinding(identifierType, actualType)
{
    private readonly Func<object?> _func = func;

    protected override object? OnBind(IDiResolveContainer container) => _func();
}
