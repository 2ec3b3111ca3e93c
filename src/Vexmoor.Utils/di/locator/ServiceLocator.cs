
/*
 * Keeps one object per type in a dictionary on the singleton instance, reached through static
 * methods. The generic overloads use typeof(T) as the key. Registering a taken type, removing an
 * absent one or calling Get for an absent one throws, while TryGet and Has report absence instead.
 */
namespace Vexmoor.Utils.Di.Locator;

/// <summary>A process-wide registry from a type to one service object.</summary>
public sealed class ServiceLocator : Singleton<ServiceLocator>
{
    private const string Name = nameof(ServiceLocator);
    private readonly Dictionary<Type, object?> _services = [];

    private static Dictionary<Type, object?> Services => Instance._services;

    /// <summary>
    /// The key is the compile-time T rather than the object's runtime type, so an object registered
    /// as an interface is not found by its class.
    /// </summary>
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

    public static T Get<T>() => As<T>(Get(typeof(T)));

    public static bool TryGet<T>(out T item)
    {
        // A registered null counts as found: the result is true, with item set to its default.
        var found = Services.TryGetValue(typeof(T), out var service);
        item = found ? As<T>(service) : default!;
        return found;
    }

    public static void TryGet<T>(Action<T>? itemAction)
    {
        if (itemAction is not null && TryGet<T>(out var item)) itemAction(item);
    }

    public static bool Has(Type type) => Services.ContainsKey(type);

    public static bool Has<T>() => Has(typeof(T));

    public static void Clear() => Services.Clear();

    // An absent object reads as the empty value, also for a value type; any other object that is not a T is a cast error.
    private static T As<T>(object? service) => service is null ? default! : (T)service;
}
