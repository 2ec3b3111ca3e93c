using System.Numerics;
using Platform.UI;

namespace Kestrow.Puzzle.Cameras.Model;

/// <summary>Convex outlines of points on the screen, and whether one shares area with a rectangle.</summary>
public static class ScreenHull
{
    /// <summary>The convex hull of <paramref name="points"/> in counter-clockwise order (monotone chain); collinear points left out.</summary>
    public static List<Vector2> Of(IEnumerable<Vector2> points)
    {
        var sorted = points.ToArray();
        var hull = new Vector2[2 * sorted.Length + 1];
        return [.. hull.AsSpan(0, Of(sorted, hull))];
    }

    /// <summary>
    /// The convex hull of <paramref name="points"/> written to <paramref name="hull"/> (twice as long as the points and one, for the chain's passing points),
    /// its length returned; <paramref name="points"/> is sorted in place. Allocates nothing, for the camera's search.
    /// </summary>
    public static int Of(Span<Vector2> points, Span<Vector2> hull)
    {
        // Sorted by x, then y, each point once; an insertion sort, as the outlines have a handful of points.
        for (var i = 1; i < points.Length; i++)
        {
            var p = points[i];
            var j = i - 1;
            for (; j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)); j--) points[j + 1] = points[j];
            points[j + 1] = p;
        }
        var count = 0;
        for (var i = 0; i < points.Length; i++)
        {
            if (count > 0 && points[i].Equals(points[count - 1])) continue;
            points[count++] = points[i];
        }
        var sorted = points[..count];
        if (count < 3)
        {
            sorted.CopyTo(hull);
            return count;
        }
        var length = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = length;
            for (var i = 0; i < count; i++)
            {
                var p = sorted[pass == 0 ? i : count - 1 - i];
                while (length >= start + 2 && Cross(hull[length - 2], hull[length - 1], p) <= 0) length--;
                hull[length++] = p;
            }
            length--;
        }
        return length;
    }

    /// <summary>The smallest box holding <paramref name="points"/>, its lower and upper corner.</summary>
    public static (Vector2 Min, Vector2 Max) Box(ReadOnlySpan<Vector2> points)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var q in points)
        {
            minX = MathF.Min(minX, q.X);
            maxX = MathF.Max(maxX, q.X);
            minY = MathF.Min(minY, q.Y);
            maxY = MathF.Max(maxY, q.Y);
        }
        return (new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    /// <summary>Whether the box and the rectangle share no area (touching edges do not count).</summary>
    public static bool Apart((Vector2 Min, Vector2 Max) box, RectF rect) =>
        box.Max.X <= rect.X || box.Min.X >= rect.XMax || box.Max.Y <= rect.Y || box.Min.Y >= rect.YMax;

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>Whether the convex outline and the rectangle share area (touching edges do not): separating axes, the rectangle's two and the outline's edge normals.</summary>
    public static bool Overlaps(IReadOnlyList<Vector2> hull, RectF rect) => Overlaps(hull is List<Vector2> list ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list) : hull.ToArray(), rect);

    /// <summary>Whether the convex outline and the rectangle share area (touching edges do not).</summary>
    public static bool Overlaps(ReadOnlySpan<Vector2> hull, RectF rect)
    {
        if (hull.Length == 0 || Apart(Box(hull), rect)) return false;
        Span<Vector2> box = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        for (var i = 0; i < hull.Length; i++)
        {
            var edge = hull[(i + 1) % hull.Length] - hull[i];
            var normal = new Vector2(-edge.Y, edge.X);
            float hullLow = float.MaxValue, hullHigh = float.MinValue, boxLow = float.MaxValue, boxHigh = float.MinValue;
            foreach (var q in hull)
            {
                var d = Vector2.Dot(q, normal);
                hullLow = MathF.Min(hullLow, d);
                hullHigh = MathF.Max(hullHigh, d);
            }
            foreach (var b in box)
            {
                var d = Vector2.Dot(b, normal);
                boxLow = MathF.Min(boxLow, d);
                boxHigh = MathF.Max(boxHigh, d);
            }
            if (hullHigh <= boxLow || boxHigh <= hullLow) return false;
        }
        return true;
    }
}
