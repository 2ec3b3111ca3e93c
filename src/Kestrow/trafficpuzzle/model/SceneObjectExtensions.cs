using Platform.Scene;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class SceneObjectExtensions
{
    /// <summary>Puts the object and, depth first in child order, every descendant on <paramref name="layer"/>.</summary>
    public static void SetLayerRecursive(this SceneObject sceneObject, int layer)
    {
        foreach (var renderer in sceneObject.GetComponents<MeshRenderer>()) renderer.Layer = layer;
        foreach (var renderer in sceneObject.GetComponents<SpriteRenderer>()) renderer.Layer = layer;
        foreach (var child in sceneObject.Transform.Children) child.SceneObject.SetLayerRecursive(layer);
    }
}
