using System.Numerics;
using Platform.UI;

namespace Kestrow.Puzzle.Cameras.Model;

/// <summary>Convex outlines of points on the screen, and whether one shares area with a rectangle.</summary>
public static class ScreenHull
{
    /// <summary>The convex hull of <paramref name="points"/> in counter-clockwise order (monotone chain); collinear points left out.</summary>
    public static List<Vector2> Of(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (sorted.Count < 3) return sorted;
        var hull = new List<Vector2>(sorted.Count + 1);
        foreach (var pass in (ReadOnlySpan<int>)[0, 1])
        {
            var start = hull.Count;
            for (var i = 0; i < sorted.Count; i++)
            {
                var p = sorted[pass == 0 ? i : sorted.Count - 1 - i];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>Whether the convex outline and the rectangle share area (touching edges do not): separating axes, the rectangle's two and the outline's edge normals.</summary>
    public static bool Overlaps(IReadOnlyList<Vector2> hull, RectF rect)
    {
        if (hull.Count == 0) return false;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var q in hull)
        {
            minX = MathF.Min(minX, q.X);
            maxX = MathF.Max(maxX, q.X);
            minY = MathF.Min(minY, q.Y);
            maxY = MathF.Max(maxY, q.Y);
        }
        if (maxX <= rect.X || minX >= rect.XMax || maxY <= rect.Y || minY >= rect.YMax) return false;
        Span<Vector2> box = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        for (var i = 0; i < hull.Count; i++)
        {
            var edge = hull[(i + 1) % hull.Count] - hull[i];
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
