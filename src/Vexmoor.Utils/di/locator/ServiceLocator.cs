using Varnix.CodeGeneration;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Locator;

/// <summary>
/// One lazily made instance of <typeparamref name="T"/> for the process. Each closed type registers its reset with the
/// process-state owner, so a new boot starts without it.
/// </summary>
public abstract partial class Singleton<T> where T : class, new()
{
    [ProcessStatic] private static partial T? Current { get; set; }

    protected Singleton()
    {
    }

    public static T Instance => Current ??= new T();

    protected static void ClearInstance() => Current = null;
}

/// <summary>A process-wide registry from a type to one service object.</summary>
public sealed class ServiceLocator : Singleton<ServiceLocator>
{
    private const string Name = nameof(ServiceLocator);
    private readonly Dictionary<Type, object?> _services = [];

    private static Dictionary<Type, object?> Services => Instance._services;

    public static void Register<T>(T service) => Register(typeof(T), service);

    public static void Register(Type type, object? service)
    {
        if (!Services.TryAdd(type, service)) throw new InvalidOperationException($"Type {type.FullName} already added at {Name}");
    }

    public static void Unregister<T>(T _) => Unregister(typeof(T));

    public static void Unregister<T>() => Unregister(typeof(T));

    public static void Unregister(Type type)
    {
        if (!Services.Remove(type)) throw new InvalidOperationException($"Type {type.FullName} not found at {Name}");
    }

    public static object? Get(Type type) =>
        Services.TryGetValue(type, out var service) ? service : throw new InvalidOperationException($"Type {type.FullName} could not be found at {Name}");

    public static T Get<T>() => (T)Get(typeof(T))!;

    public static bool TryGet<T>(out T item)
    {
        var found = Services.TryGetValue(typeof(T), out var service);
        item = found ? (T)service! : default!;
        return found;
    }

    public static void TryGet<T>(Action<T>? itemAction)
    {
        if (itemAction is not null && TryGet<T>(out var item)) itemAction(item);
    }

    public static bool Has(Type type) => Services.ContainsKey(type);

    public static bool Has<T>() => Has(typeof(T));

    public static void Clear() => Services.Clear();
}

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
