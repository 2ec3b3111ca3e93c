/*
 * Rounds the corners of open or closed point lines without keeping state. Bevel thins the line
 * with Simplify, finds each arc's centre with GetIntersection, measures the turn with SignedAngle
 * and places the arc points with Rotate. The two angle helpers share degrees, so a change of unit
 * must touch both.
 */
using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

/// <summary>Float work on outline points: inset and rounded corners.</summary>
public static class Vector2Extensions
{
    /// <summary>
    /// Writes both lines as a·x + b·y = c and solves by Cramer's rule. The lines are endless, so
    /// the result may lie outside the given points; parallel ones return false.
    /// </summary>
    public static bool GetIntersection(Vector2 p00, Vector2 p01, Vector2 p10, Vector2 p11, out Vector2 intersection)
    {
        var a1 = p01.Y - p00.Y;
        var b1 = p00.X - p01.X;
        var c1 = a1 * p00.X + b1 * p00.Y;
        var a2 = p11.Y - p10.Y;
        var b2 = p10.X - p11.X;
        var c2 = a2 * p10.X + b2 * p10.Y;
        var det = a1 * b2 - b1 * a2;
        if (det == 0)
        {
            intersection = Vector2.Zero;
            return false;
        }
        intersection = new Vector2((b2 * c1 - b1 * c2) / det, (a1 * c2 - a2 * c1) / det);
        return true;
    }

    /// <summary>
    /// Drops middle points of horizontal and vertical runs only, by exact comparison, and keeps
    /// both ends: (0,0), (1,0), (2,0), (2,1) becomes (0,0), (2,0), (2,1).
    /// </summary>
    public static List<Vector2> Simplify(List<Vector2> points)
    {
        if (points.Count < 3) return new List<Vector2>(points);
        var result = new List<Vector2> { points[0] };
        var prev2 = points[0];
        var prev1 = points[0];
        foreach (var p in points)
        {
            if (!((prev2.X == prev1.X && prev1.X == p.X) || (prev2.Y == prev1.Y && prev1.Y == p.Y))) result.Add(prev1);
            prev2 = prev1;
            prev1 = p;
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>Rounds every corner with an arc of radius at most <paramref name="radius"/> (and half the shorter side), at least 10 points each.</summary>
    public static List<Vector2> Bevel(List<Vector2> points, float radius)
    {
        if (radius <= 0 || points.Count < 3) return points;
        var pts = Simplify(points);
        if (pts.Count < 3) return pts;
        var closed = Vector2.DistanceSquared(pts[0], pts[^1]) < 1e-10f;
        var result = new List<Vector2>();
        Vector2 prev, cur;
        int i;
        if (closed)
        {
            // The last point repeats the first, so the one before it leads into the corner at
            // pts[0].
            prev = pts[^2];
            cur = pts[0];
            i = 1;
        }
        else
        {
            prev = pts[0];
            cur = pts[1];
            result.Add(pts[0]);
            i = 2;
        }
        for (; i < pts.Count; i++)
        {
            var next = pts[i];
            var a = cur - prev;
            var b = next - cur;
            if (a.Length() == 0 || b.Length() == 0) continue;
            // Half of the shorter side at most, so arcs at neighbouring corners cannot overlap.
            var r = Math.Min(Math.Min(a.Length() / 2, b.Length() / 2), radius);
            var uA = Vector2.Normalize(a);
            var uB = Vector2.Normalize(b);
            var nA = new Vector2(-uA.Y, uA.X);
            var dotA = Vector2.Dot(uB, nA);
            if (dotA == 0) continue;
            // Both normals must point to the inside of the turn, where the arc's centre lies.
            if (dotA < 0) nA = -nA;
            var nB = new Vector2(-uB.Y, uB.X);
            var dotB = Vector2.Dot(uA, nB);
            if (dotB == 0) continue;
            if (dotB > 0) nB = -nB;
            // Shifting both sides inward by r makes them cross at the centre: (0,0), (2,0), (2,2)
            // with r 0.5 gives (1.5, 0.5), touching the sides at (1.5, 0) and (2, 0.5).
            if (!GetIntersection(prev + r * nA, prev + r * nA + uA, cur + r * nB, cur + r * nB + uB, out var c)) continue;
            var tA = c - r * nA;
            var tB = c - r * nB;
            var count = (int)MathF.Ceiling(MathF.Max((tB - tA).Length(), 1) * 10);
            var angle = SignedAngle(nA, nB);
            // count is at least 10, so the divisor is never zero, and k reaches both touching
            // points.
            for (var k = 0; k < count; k++) result.Add(c + Rotate(tA - c, angle * k / (count - 1)));
            prev = cur;
            cur = next;
        }
        if (result.Count == 0) return pts;
        result.Add(closed ? result[0] : pts[^1]);
        return result;
    }

    private static float SignedAngle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0;
        // Rounding can push the cosine just past 1, where Acos would give NaN, hence the clamp.
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * 180f / MathF.PI;
        return from.X * to.Y - from.Y * to.X >= 0 ? angle : -angle;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
