using Platform.Core;

namespace Vexmoor.Ostrane.Singleton;

/// <summary>One lazily created instance of <typeparamref name="T"/> per process, forgotten by a static reload.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    public static void GenericStaticReload() => _instance = null;

    static Singleton() => ProcessState.Register(typeof(Singleton<T>), GenericStaticReload);
}

/// <summary>The same as <see cref="Singleton{T}"/> under its other name.</summary>
public class GenericSingleton<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    public static void StaticReload() => _instance = null;

    static GenericSingleton() => ProcessState.Register(typeof(GenericSingleton<T>), StaticReload);
}
