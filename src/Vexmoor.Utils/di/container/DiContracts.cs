namespace Vexmoor.Utils.Di.Container;

// The contracts of the library's dependency-injection container that the rest of the library builds on; the
// container itself implements them.

/// <summary>The resolving side of a container.</summary>
public interface IDiResolveContainer
{
    /// <summary>The instance bound to <typeparamref name="T"/>, created on first use.</summary>
    T Resolve<T>();

    bool TryResolve<T>(out T value);
}

/// <summary>A built container, which can be disposed.</summary>
public interface IDiContainer : IDiResolveContainer, IDisposable;

/// <summary>Collects bindings and actions, and builds the container.</summary>
public interface IDiContainerBuilder
{
    /// <summary>Runs with the built container, in registration order, before the init actions.</summary>
    IDiContainerBuilder WhenBuild(Action<IDiContainer> action);

    IDiContainerBuilder WhenInit(Action<IDiResolveContainer> action);

    /// <summary>Runs when the container is disposed, after its bindings are.</summary>
    IDiContainerBuilder WhenDispose(Action<IDiResolveContainer> action);
}

/// <summary>The actions of one binding.</summary>
public interface IDiBindingActionBuilder<out T>
{
    /// <summary>Runs once with the instance when the binding is initialised.</summary>
    IDiBindingActionBuilder<T> WhenInit(Action<IDiResolveContainer, T> action);

    /// <summary>Runs once with the instance when the binding is disposed.</summary>
    IDiBindingActionBuilder<T> WhenDispose(Action<IDiResolveContainer, T> action);

    /// <summary>Creates the instance when the container is built instead of at the first resolve.</summary>
    IDiBindingActionBuilder<T> NonLazy();
}

/// <summary>Makes objects; false when it cannot make one.</summary>
public interface IFactory<T>
{
    bool TryCreate(out T created);
}

/// <summary>Makes objects from a definition; false when it cannot make one.</summary>
public interface IFactory<in TDefinition, T>
{
    bool TryCreate(TDefinition definition, out T created);
}
