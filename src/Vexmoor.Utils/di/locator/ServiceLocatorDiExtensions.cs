using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Locator;

/// <summary>Joins container bindings and the service locator.</summary>
public static class ServiceLocatorDiExtensions
{
    /// <summary>Publishes the binding's object under its identifier type while the container lives.</summary>
    public static IDiBindingActionBuilder<T> LinkToServiceLocator<T>(this IDiBindingActionBuilder<T> builder)
    {
        var type = builder.IdentifierType;
        return builder
            .WhenInit(obj => ServiceLocator.Register(type, obj))
            .WhenDispose(() => ServiceLocator.Unregister(type))
            .NonLazy();
    }

    /// <summary>As <see cref="LinkToServiceLocator{T}"/>, but leaves an object someone else published in place.</summary>
    public static IDiBindingActionBuilder<T> TryLinkToServiceLocator<T>(this IDiBindingActionBuilder<T> builder)
    {
        var type = builder.IdentifierType;
        var alreadyPresent = false;
        return builder
            .WhenInit(obj =>
            {
                alreadyPresent = ServiceLocator.Has(type);
                if (!alreadyPresent) ServiceLocator.Register(type, obj);
            })
            .WhenDispose(() =>
            {
                if (!alreadyPresent) ServiceLocator.Unregister(type);
            })
            .NonLazy();
    }

    /// <summary>The locator's object, looked up now (the declaration fails when it is not there).</summary>
    public static IDiBindingActionBuilder<T> FromServiceLocator<T>(this IDiBindingBuilder<T> builder) => builder.FromInstance(ServiceLocator.Get<T>());

    public static IDiBindingActionBuilder<T> FromServiceLocatorOrFunction<T>(this IDiBindingBuilder<T> builder, Func<T> func) =>
        builder.FromFunction(() => ServiceLocator.Has<T>() ? ServiceLocator.Get<T>() : func());

    public static IDiBindingActionBuilder<TBinding> FromServiceLocator<TService, TBinding>(this IDiBindingBuilder<TBinding> builder,
        Func<TService, TBinding> serviceFunc) => builder.FromFunction(_ => serviceFunc(ServiceLocator.Get<TService>()));

    public static IDiBindingActionBuilder<TBinding> FromServiceLocator<TService, TBinding>(this IDiBindingBuilder<TBinding> builder,
        Func<IDiResolveContainer, TService, TBinding> serviceFunc) =>
        builder.FromFunction(container => serviceFunc(container, ServiceLocator.Get<TService>()));
}
