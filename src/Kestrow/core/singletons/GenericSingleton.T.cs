using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Singleton;

/// <summary>The same as <see cref="Singleton{T}"/> under its other name.</summary>
public partial class GenericSingleton<T> where T : class, new()
{
    [ProcessStatic] private static partial T? _instance { get; set; }

    public static T Instance => _instance ??= new T();

    public static void StaticReload() => _instance = null;
}
