using Varnix.CodeGeneration;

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
