using System.Numerics;
using Platform.Mathematics;

namespace Kestrow.Puzzle.Grid.Model;

/// <summary>Grid cell helpers: component edits, bounds and centres of cell sets, quarter turns.</summary>
public static class Vector2IntExtensions
{
    public static Vector2Int SetX(this Vector2Int v, int x) => new(x, v.y);

    public static Vector2Int SetY(this Vector2Int v, int y) => new(v.x, y);

    /// <summary>Component-wise absolute value; the smallest int stays itself (32-bit wrap).</summary>
    public static Vector2Int Abs(this Vector2Int v) => new(WrappingAbs(v.x), WrappingAbs(v.y));

    /// <summary>
    /// The rectangle from the smallest to the largest x and y of the cells: max is the last occupied cell,
    /// so size = largest − smallest.
    /// </summary>
    public static RectInt GetBounds(this IEnumerable<Vector2Int> cells)
    {
        var extent = Extent.Empty;
        foreach (var c in cells) extent.Add(c);
        return extent.Bounds;
    }

    /// <summary>As for any cells, walked by the set's own enumerator: a hit box's bounds are read as each car is placed and moved.</summary>
    public static RectInt GetBounds(this HashSet<Vector2Int> cells)
    {
        var extent = Extent.Empty;
        foreach (var c in cells) extent.Add(c);
        return extent.Bounds;
    }

    private struct Extent
    {
        private int _minX, _minY, _maxX, _maxY;

        public static Extent Empty => new() { _minX = int.MaxValue, _minY = int.MaxValue, _maxX = int.MinValue, _maxY = int.MinValue };

        public void Add(Vector2Int c)
        {
            if (c.x < _minX) _minX = c.x;
            if (c.y < _minY) _minY = c.y;
            if (c.x > _maxX) _maxX = c.x;
            if (c.y > _maxY) _maxY = c.y;
        }

        public readonly RectInt Bounds => new(_minX, _minY, unchecked(_maxX - _minX), unchecked(_maxY - _minY));
    }

    /// <summary>The mean of the cells; (0, 0) for none.</summary>
    public static Vector2 GetCenter(this IEnumerable<Vector2Int> cells)
    {
        float sumX = 0, sumY = 0;
        var count = 0;
        foreach (var c in cells)
        {
            sumX += c.x;
            sumY += c.y;
            count++;
        }
        return count == 0 ? Vector2.Zero : new Vector2(sumX / count, sumY / count);
    }

    public static Vector2Int RotateCCW(this Vector2Int v) => new(-v.y, v.x);

    public static Vector2Int RotateCW(this Vector2Int v) => new(v.y, -v.x);

    /// <summary>Mirrors the point about the anchor's row, in place: (x − anchor.x, anchor.y − y).</summary>
    public static void MirrorVertical(this ref Vector2 point, Vector2 anchor) =>
        point = new Vector2(point.X - anchor.X, anchor.Y - point.Y);

    public static void MirrorVertical(this Vector2[] points, Vector2 anchor)
    {
        for (var i = 0; i < points.Length; i++) points[i].MirrorVertical(anchor);
    }

    public static void Scale(this ref Vector2 point, float s) => point *= s;

    public static void Scale(this Vector2[] points, float s)
    {
        for (var i = 0; i < points.Length; i++) points[i].Scale(s);
    }

    internal static int WrappingAbs(int value) => value < 0 ? unchecked(-value) : value;
}
