using System.Numerics;

namespace Kestrow.Core.Geometry;

public static class Vector3Extensions
{
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    /// <summary>The box spanning the points.</summary>
    public static Bounds GetBounds(this IEnumerable<Vector3> positions)
    {
        var (min, max) = PointSets.Extent(positions, new Vector3(float.MaxValue), new Vector3(float.MinValue), Vector3.Min, Vector3.Max);
        return new Bounds(min + (max - min) * 0.5f, max - min);
    }

    /// <summary>The mean of the points; (0, 0, 0) for none.</summary>
    public static Vector3 GetCenter(this IEnumerable<Vector3> positions) =>
        PointSets.Mean(positions, Vector3.Zero, static (a, b) => a + b, static (sum, count) => sum / count);

    /// <summary>The largest absolute component.</summary>
    public static float Max(this Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>The length of the path through the points; an empty sequence fails, as it has no first point.</summary>
    public static float GetTotalLength(this IEnumerable<Vector3> collection)
    {
        using var points = collection.GetEnumerator();
        if (!points.MoveNext()) throw new InvalidOperationException("A path length needs at least one point.");
        var previous = points.Current;
        var length = 0f;
        while (points.MoveNext())
        {
            length += Vector3.Distance(previous, points.Current);
            previous = points.Current;
        }
        return length;
    }
}
