using System.Diagnostics.CodeAnalysis;
using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

public static class SceneExtensions
{
    /// <summary>The first <typeparamref name="T"/> on a root object of a loaded scene, in root order (children are not searched).</summary>
    public static bool TryGetRootComponent<T>(this Scene? scene, [NotNullWhen(true)] out T? component) where T : class
    {
        if (scene is { IsLoaded: true })
        {
            foreach (var root in scene.RootObjects)
            {
                if (!root.TryGetComponent<T>(out var found)) continue;
                component = found;
                return true;
            }
        }
        component = null;
        return false;
    }
}
