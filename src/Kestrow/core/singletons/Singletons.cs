using Platform.Core;

namespace Vexmoor.Ostrane.Singleton;

/// <summary>One lazily created instance of <typeparamref name="T"/> per process, forgotten by a static reload.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly ProcessStatic<T?> Current = ProcessState.Static<T?>(typeof(Singleton<T>), (T?)null, nameof(Instance));

    public static T Instance => Current.Value ??= new T();

    public static void GenericStaticReload() => Current.Value = null;
}

/// <summary>The same as <see cref="Singleton{T}"/> under its other name.</summary>
public class GenericSingleton<T> where T : class, new()
{
    private static readonly ProcessStatic<T?> Current = ProcessState.Static<T?>(typeof(GenericSingleton<T>), (T?)null, nameof(Instance));

    public static T Instance => Current.Value ??= new T();

    public static void StaticReload() => Current.Value = null;
}
