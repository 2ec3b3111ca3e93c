
/*
 * Adds laziness settings and init or dispose callbacks to a binding that is already registered.
 * The typed overloads wrap their callback in an IDiBindingAction that casts the stored object back
 * to T, and the private Init and Dispose helpers append it to the binding. Methods return this
 * builder, so calls can be chained. Callbacks must be added before the binding is first made,
 * because DiBinding ignores later ones.
 */
namespace Vexmoor.Utils.Di.Container;

/// <summary>Configures one registered binding.</summary>
public class DiBindingActionBuilder<T>(DiBinding binding) : IDiBindingActionBuilder<T>
{
    private readonly DiBinding _binding = binding;

    public Type IdentifierType => _binding.IdentifierType;
    public Type ActualType => _binding.ActualType;

    /// <summary>
    /// Has the container make the object during Build instead of at the first resolve.
    /// </summary>
    public IDiBindingActionBuilder<T> NonLazy()
    {
        _binding.NonLazy();
        return this;
    }

    public IDiBindingActionBuilder<T> WhenInit(Action<IDiResolveContainer, T> action) =>
        Init(new ActionWithContainerDiBindingAction((container, obj) => action(container, (T)obj)));

    public IDiBindingActionBuilder<T> WhenInit(Action<T> action) => Init(new ActionWithoutContainerDiBindingAction(obj => action((T)obj)));

    public IDiBindingActionBuilder<T> WhenInit(Action action) => Init(new ActionDiBindingAction(action));

    /// <summary>
    /// The function is called with the object when the binding is initialised, and the action it
    /// returns runs straight away; a null action is skipped.
    /// </summary>
    public IDiBindingActionBuilder<T> WhenInit(Func<T, Action?> func) => Init(new ActionWithoutContainerDiBindingAction(obj => func((T)obj)?.Invoke()));

    public IDiBindingActionBuilder<T> WhenDispose(Action<IDiResolveContainer, T> action) =>
        Dispose(new ActionWithContainerDiBindingAction((container, obj) => action(container, (T)obj)));

    public IDiBindingActionBuilder<T> WhenDispose(Action<T> action) => Dispose(new ActionWithoutContainerDiBindingAction(obj => action((T)obj)));

    public IDiBindingActionBuilder<T> WhenDispose(Action action) => Dispose(new ActionDiBindingAction(action));

    public IDiBindingActionBuilder<T> WhenDispose(Func<T, Action?> func) =>
        Dispose(new ActionWithoutContainerDiBindingAction(obj => func((T)obj)?.Invoke()));

    /// <summary>
    /// Disposes the object given here, which need not be the bound one.
    /// </summary>
    public IDiBindingActionBuilder<T> WhenDispose(IDisposable disposable) => Dispose(new EmptyActionWithouthContainerDiBindingAction(disposable.Dispose));

    private DiBindingActionBuilder<T> Init(IDiBindingAction action)
    {
        _binding.AddInitAction(action);
        return this;
    }

    private DiBindingActionBuilder<T> Dispose(IDiBindingAction action)
    {
        _binding.AddDisposeAction(action);
        return this;
    }
}
