using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Core.Scene;

public static class GameObjectExtensions
{
    /// <summary>
    /// The x-z rectangle spanning every active box collider of the object and its children (min x, min z to max x,
    /// max z); an object without one gives an empty rectangle at the origin.
    /// </summary>
    public static RectF GetBounds(this SceneObject go)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var any = false;
        foreach (var collider in go.GetComponentsInChildren<BoxCollider>())
        {
            var box = collider.WorldBox;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? -box.HalfExtents.X : box.HalfExtents.X,
                    (corner & 2) == 0 ? -box.HalfExtents.Y : box.HalfExtents.Y,
                    (corner & 4) == 0 ? -box.HalfExtents.Z : box.HalfExtents.Z);
                var world = box.Center + Vector3.Transform(local, box.Rotation);
                min = Vector2.Min(min, new Vector2(world.X, world.Z));
                max = Vector2.Max(max, new Vector2(world.X, world.Z));
            }
            any = true;
        }
        return any ? RectF.FromMinMax(min, max) : default;
    }

    /// <summary>The object's component of type <typeparamref name="T"/>, added first when there is none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject go) where T : SceneComponent, new() => go.GetOrAddComponent<T>();

    public static void SetActive(this IEnumerable<SceneObject> collection, bool value)
    {
        foreach (var go in collection) go.SetActive(value);
    }
}
