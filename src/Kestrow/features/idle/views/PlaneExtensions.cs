using System.Numerics;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>Where a finger on the screen points on a plane.</summary>
public static class PlaneExtensions
{
    /// <summary>
    /// The point of the camera's ray through <paramref name="screenPoint"/> at the distance the plane reports, also when
    /// it reports no hit (a plane behind the camera gives a point behind it, a parallel one the camera's own position):
    /// a drag then still moves by the difference of two such points instead of stopping.
    /// </summary>
    public static Vector3 GetInputPosition(this Plane plane, Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        // The distance is reported whether or not the plane lies in front.
        _ = Raycasts.Intersect(ray, plane, out var distance);
        return ray.GetPoint(distance);
    }
}
