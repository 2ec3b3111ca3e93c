using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// Finds the nearest <see cref="BoxCollider"/> under a screen point, trying the active cameras from the highest
/// depth down; the UI event system asks it after the UI, so widgets cover the world.
/// </summary>
public sealed class WorldRaycaster : IPointerRaycaster
{
    private readonly SceneManager _scenes;
    private readonly List<Camera> _cameras = new();
    private readonly List<BoxCollider> _colliders = new();

    public WorldRaycaster(SceneManager scenes)
    {
        _scenes = scenes;
    }

    public PointerHit? Raycast(Vector2 screenPoint)
    {
        _cameras.Clear();
        _colliders.Clear();
        SceneWalk.Collect(_scenes, SceneKind.Camera, _cameras);
        if (_cameras.Count == 0) return null;
        SceneWalk.Collect(_scenes, SceneKind.Collider, _colliders);
        foreach (var camera in _cameras.OrderByDescending(c => c.Depth))
        {
            var ray = camera.ScreenPointToRay(screenPoint);
            BoxCollider? nearest = null;
            var nearestDistance = float.PositiveInfinity;
            foreach (var collider in _colliders)
            {
                if (collider.Raycast(ray, out var distance) && distance < nearestDistance && distance <= camera.FarClip)
                {
                    nearest = collider;
                    nearestDistance = distance;
                }
            }
            if (nearest is not null) return new PointerHit(nearest.SceneObject, camera, nearestDistance, ray.GetPoint(nearestDistance));
        }
        return null;
    }
}
