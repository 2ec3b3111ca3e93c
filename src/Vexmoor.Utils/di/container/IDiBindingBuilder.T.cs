
namespace Vexmoor.Utils.Di.Container;

/// <summary>Says how the object of a binding is made; each form registers the binding.</summary>
public interface IDiBindingBuilder<T>
{
    IDiBindingActionBuilder<T> FromNew();
    IDiBindingActionBuilder<T> FromInstance(T instance);
    IDiBindingActionBuilder<T> FromFunction(Func<IDiResolveContainer, T> func);
    IDiBindingActionBuilder<T> FromFunction(Func<T> func);
    IDiBindingActionBuilder<T> FromContainer();
    IDiBindingActionBuilder<T> FromContainer(IDiResolveContainer container);
}
