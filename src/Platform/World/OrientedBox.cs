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

    /// <summary>True when the two boxes overlap or touch (separating-axis test over the 15 axes of two boxes).</summary>
    public bool Intersects(OrientedBox other)
    {
        Span<Vector3> a = [Vector3.Transform(Vector3.UnitX, Rotation), Vector3.Transform(Vector3.UnitY, Rotation), Vector3.Transform(Vector3.UnitZ, Rotation)];
        Span<Vector3> b = [Vector3.Transform(Vector3.UnitX, other.Rotation), Vector3.Transform(Vector3.UnitY, other.Rotation), Vector3.Transform(Vector3.UnitZ, other.Rotation)];
        var between = other.Center - Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(a[i], between, a, b, other)) return false;
            if (Separates(b[i], between, a, b, other)) return false;
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(a[i], b[j]);
            // Parallel edges give no axis of their own; the face axes cover them.
            if (axis.LengthSquared() > 1e-8f && Separates(axis, between, a, b, other)) return false;
        }
        return true;
    }

    private bool Separates(Vector3 axis, Vector3 between, ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, OrientedBox other)
    {
        var reachA = HalfExtents.X * MathF.Abs(Vector3.Dot(a[0], axis)) + HalfExtents.Y * MathF.Abs(Vector3.Dot(a[1], axis)) + HalfExtents.Z * MathF.Abs(Vector3.Dot(a[2], axis));
        var reachB = other.HalfExtents.X * MathF.Abs(Vector3.Dot(b[0], axis)) + other.HalfExtents.Y * MathF.Abs(Vector3.Dot(b[1], axis))
            + other.HalfExtents.Z * MathF.Abs(Vector3.Dot(b[2], axis));
        return MathF.Abs(Vector3.Dot(between, axis)) > reachA + reachB;
    }
}
