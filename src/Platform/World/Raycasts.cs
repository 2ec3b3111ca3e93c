using System.Numerics;

namespace Platform.World;

/// <summary>Ray tests against the shapes the world uses. Distances are along the ray from its origin.</summary>
public static class Raycasts
{
    private const float Parallel = 1e-8f;

    /// <summary>
    /// Where the ray meets the plane (<c>Normal·p + D = 0</c>), either face. False when the ray runs parallel
    /// to the plane or the plane lies behind the origin.
    /// </summary>
    public static bool Intersect(Ray ray, Plane plane, out float distance)
    {
        distance = 0;
        var denominator = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(denominator) < Parallel) return false;
        distance = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / denominator;
        return distance >= 0;
    }

    /// <summary>
    /// The first point where the ray enters the box. A ray that starts inside the box hits at distance 0;
    /// one that points away from it, or passes beside it, misses.
    /// </summary>
    public static bool Intersect(Ray ray, OrientedBox box, out float distance)
    {
        distance = 0;
        var inverse = Quaternion.Inverse(box.Rotation);
        var origin = Vector3.Transform(ray.Origin - box.Center, inverse);
        var direction = Vector3.Transform(ray.Direction, inverse);

        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var half = box.HalfExtents[axis];
            if (MathF.Abs(d) < Parallel)
            {
                // Parallel to this pair of faces: inside the slab or never.
                if (o < -half || o > half) return false;
                continue;
            }
            var t1 = (-half - o) / d;
            var t2 = (half - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        if (far < 0) return false;
        distance = MathF.Max(near, 0);
        return true;
    }
}
