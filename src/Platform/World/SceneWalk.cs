using Platform.Scene;

namespace Platform.World;

/// <summary>Visits the active objects of every live scene (loaded ones in load order, then the kept-objects scene), parents before children.</summary>
internal static class SceneWalk
{
    /// <summary>Every active component of type T, in scene and tree order.</summary>
    public static void Collect<T>(SceneManager scenes, List<T> results) where T : class
    {
        foreach (var scene in scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects) CollectActive(root, results);
        }
    }

    private static void CollectActive<T>(SceneObject obj, List<T> results) where T : class
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var component in obj.Components)
        {
            if (component is T match && !component.IsDestroyed) results.Add(match);
        }
        foreach (var child in obj.Transform.Children) CollectActive(child.SceneObject, results);
    }
}
