
/*
 * Refines a binding that is already registered: the methods return a builder of the same type, so
 * laziness, init and dispose actions can be chained.
 */
namespace Vexmoor.Utils.Di.Container;

/// <summary>Makes a binding non-lazy and gives it init and dispose actions.</summary>
public interface IDiBindingActionBuilder<T>
{
    Type IdentifierType { get; }
    Type ActualType { get; }
    IDiBindingActionBuilder<T> NonLazy();
    IDiBindingActionBuilder<T> WhenInit(Action<IDiResolveContainer, T> action);
    IDiBindingActionBuilder<T> WhenInit(Action<T> action);
    IDiBindingActionBuilder<T> WhenInit(Action action);
    /// <summary>
    /// The function receives the object and returns the action to run, which may be null when there
    /// is nothing to do.
    /// </summary>
    IDiBindingActionBuilder<T> WhenInit(Func<T, Action?> func);
    IDiBindingActionBuilder<T> WhenDispose(Action<IDiResolveContainer, T> action);
    IDiBindingActionBuilder<T> WhenDispose(Action<T> action);
    IDiBindingActionBuilder<T> WhenDispose(Action action);
    IDiBindingActionBuilder<T> WhenDispose(Func<T, Action?> func);
    IDiBindingActionBuilder<T> WhenDispose(IDisposable disposable);
}
