/*
 * Pairs an origin with a unit-length direction, so distances from Raycasts.Intersect can go
 * straight into GetPoint.
 */
using System.Numerics;

namespace Platform.World;

/// <summary>A half-line in world space. The direction is normalised on construction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        // The limit is on squared length, so directions shorter than about 1e-6 throw before
        // Normalize divides by nearly zero.
        if (direction.LengthSquared() < 1e-12f) throw new ArgumentException("A ray needs a non-zero direction.", nameof(direction));
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
