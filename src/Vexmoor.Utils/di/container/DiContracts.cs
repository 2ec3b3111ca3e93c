using Vexmoor.Utils.Di.Installers;

namespace Vexmoor.Utils.Di.Container;

/// <summary>The resolving side of a container.</summary>
public interface IDiResolveContainer
{
    /// <summary>The object bound to exactly <typeparamref name="T"/>, made on first request.</summary>
    T Resolve<T>();

    /// <summary>Whether something binds <typeparamref name="T"/> here or in the extra containers.</summary>
    bool TryResolve<T>(out T value);
}

/// <summary>A built container.</summary>
public interface IDiContainer : IDiResolveContainer, IDisposable
{
    IReadOnlyDictionary<Type, IDiBinding> Bindings { get; }
}

/// <summary>One binding: the type it is registered under, how its one object is made, and its actions.</summary>
public interface IDiBinding
{
    Type IdentifierType { get; }
    Type ActualType { get; }
    object? Value { get; }
    bool Lazy { get; }
    void Bind(IDiResolveContainer container);
    void Init(IDiResolveContainer container);
    void Dispose(IDiResolveContainer container);
}

public delegate void BindingBuilderDelegate<T>(IDiBindingBuilder<T> bindingBuilder);

public delegate T BindingResolverDelegate<out T>(IDiResolveContainer resolveContainer);

/// <summary>Collects bindings, settings and callbacks, and builds containers over them.</summary>
public interface IDiContainerBuilder : IDiBindingTarget
{
    void AddSettings<T>(T settings);
    T GetSettings<T>();
    bool TryGetSettings<T>(out T settings);
    bool TryGetBinding<T>(out IDiBindingActionBuilder<T> diBindingActionBuilder);
    IDiContainerBuilder WhenBuild(Action<IDiContainer> action);
    IDiChildContainer Child();
    IDiContainer Build();
    IDiContainer Build(IDiContainer parentContainer);
    IDiContainer Build(IReadOnlyList<IDiContainer> extraContainers);
}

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

/// <summary>Makes a binding non-lazy and gives it init and dispose actions.</summary>
public interface IDiBindingActionBuilder<T>
{
    Type IdentifierType { get; }
    Type ActualType { get; }
    IDiBindingActionBuilder<T> NonLazy();
    IDiBindingActionBuilder<T> WhenInit(Action<IDiResolveContainer, T> action);
    IDiBindingActionBuilder<T> WhenInit(Action<T> action);
    IDiBindingActionBuilder<T> WhenInit(Action action);
    IDiBindingActionBuilder<T> WhenInit(Func<T, Action?> func);
    IDiBindingActionBuilder<T> WhenDispose(Action<IDiResolveContainer, T> action);
    IDiBindingActionBuilder<T> WhenDispose(Action<T> action);
    IDiBindingActionBuilder<T> WhenDispose(Action action);
    IDiBindingActionBuilder<T> WhenDispose(Func<T, Action?> func);
    IDiBindingActionBuilder<T> WhenDispose(IDisposable disposable);
}

/// <summary>A container built with its parent's and falling back to it.</summary>
public interface IDiChildContainer : IDiResolveContainer, IDiBindingTarget;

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
