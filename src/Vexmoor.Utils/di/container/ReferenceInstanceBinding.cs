/*
 * Hands out an object that existed before the binding, so binding creates nothing.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class ReferenceInstanceBinding(Type identifierType, Type actualType, object obj) : DiBinding(identifierType, actualType)
{
    private readonly object _obj = obj;

    protected override object? OnBind(IDiResolveContainer container) => _obj;
}
