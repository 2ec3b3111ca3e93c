using System.Numerics;

namespace Platform.World;

/// <summary>A box in world space: centre, half the size along each of its own axes, and the rotation of those axes.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    /// <summary>An axis-aligned box.</summary>
    public static OrientedBox Aligned(Vector3 center, Vector3 size) => new(center, size * 0.5f, Quaternion.Identity);

    /// <summary>A point in the box's own frame (origin at the centre, axes along the box's edges).</summary>
    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint - Center, Quaternion.Inverse(Rotation));

    public bool Contains(Vector3 worldPoint)
    {
        var p = ToLocal(worldPoint);
        return MathF.Abs(p.X) <= HalfExtents.X && MathF.Abs(p.Y) <= HalfExtents.Y && MathF.Abs(p.Z) <= HalfExtents.Z;
    }
}
