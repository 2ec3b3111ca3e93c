using System.Numerics;
using Platform.Mathematics;

namespace Kestrow.Puzzle.Grid.Model;

/// <summary>Helpers over 3D integer vectors and point lists.</summary>
public static class Vector3IntExtensions
{
    public static Vector2Int XZ(this Vector3Int v) => new(v.x, v.z);

    public static Vector3Int SetX(this Vector3Int v, int x) => v with { x = x };

    public static Vector3Int SetY(this Vector3Int v, int y) => v with { y = y };

    public static Vector3Int SetZ(this Vector3Int v, int z) => v with { z = z };

    /// <summary>Component-wise absolute value; the smallest int stays itself (32-bit wrap).</summary>
    public static Vector3Int Abs(this Vector3Int v) =>
        new(Vector2IntExtensions.WrappingAbs(v.x), Vector2IntExtensions.WrappingAbs(v.y), Vector2IntExtensions.WrappingAbs(v.z));

    /// <summary>The box from the component-wise smallest to the component-wise largest point.</summary>
    public static BoundsInt GetBounds(this IEnumerable<Vector3Int> points)
    {
        var min = new Vector3Int(int.MaxValue, int.MaxValue, int.MaxValue);
        var max = new Vector3Int(int.MinValue, int.MinValue, int.MinValue);
        foreach (var p in points)
        {
            min = Vector3Int.Min(min, p);
            max = Vector3Int.Max(max, p);
        }
        return new BoundsInt(min, new Vector3Int(unchecked(max.x - min.x), unchecked(max.y - min.y), unchecked(max.z - min.z)));
    }

    /// <summary>The mean of the points; (0, 0, 0) for none.</summary>
    public static Vector3 GetCenter(this IEnumerable<Vector3Int> points)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var p in points)
        {
            sum += new Vector3(p.x, p.y, p.z);
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    /// <summary>The length of the polyline through the points; 0 for one point.</summary>
    public static float GetTotalLength(this IReadOnlyList<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }
}
