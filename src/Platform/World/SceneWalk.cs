using Platform.Scene;

namespace Platform.World;

/// <summary>
/// The active components of one kind in every live scene (loaded ones in load order, then the kept-objects scene),
/// parents before children, from the scenes' index: only the components of the kind are visited, not the scene.
/// </summary>
internal static class SceneWalk
{
    /// <summary>Every active component of <paramref name="kind"/> (whose components are all of type T), in scene and tree order.</summary>
    public static void Collect<T>(SceneManager scenes, int kind, List<T> results) where T : class
    {
        foreach (var component in scenes.Index.Active(kind)) results.Add((T)(object)component);
    }
}
