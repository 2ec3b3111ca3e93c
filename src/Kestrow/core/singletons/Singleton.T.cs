using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Singleton;

/// <summary>One lazily created instance of <typeparamref name="T"/> per process, forgotten by a static reload.</summary>
public partial class Singleton<T> where T : class, new()
{
    [ProcessStatic] private static partial T? _instance { get; set; }

    public static T Instance => _instance ??= new T();

    public static void GenericStaticReload() => _instance = null;
}
