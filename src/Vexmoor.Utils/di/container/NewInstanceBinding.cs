/*
 * Makes the object through ActualType's public parameterless constructor; a class without one
 * makes Activator throw.
 */
namespace Vexmoor.Utils.Di.Container;

public sealed class NewInstanceBinding(Type identifierType, Type actualType) : DiBinding(identifierType, actualType)
{
    protected override object? OnBind(IDiResolveContainer container) => Activator.CreateInstance(ActualType);
}
