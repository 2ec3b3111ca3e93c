using System.Numerics;

namespace Kestrow.Puzzle.Road.Model;

/// <summary>A car seen as a capsule from above: its long axis along its heading, as wide as the car.</summary>
public readonly record struct CarFootprint(float Length, float Width)
{
    /// <summary>
    /// Whether two cars at these poses come closer than <paramref name="gap"/>: the distance between their long axes
    /// against their half widths. A car without a heading is taken as a disc of its length.
    /// </summary>
    public static bool Meet((Vector2 Point, Vector2 Heading) a, CarFootprint fa, (Vector2 Point, Vector2 Heading) b, CarFootprint fb, float gap)
    {
        var (a0, a1) = fa.Axis(a);
        var (b0, b1) = fb.Axis(b);
        return SegmentDistance(a0, a1, b0, b1) < fa.Radius(a) + fb.Radius(b) + gap;
    }

    private float Radius((Vector2 Point, Vector2 Heading) pose) => pose.Heading == Vector2.Zero ? Length / 2 : Width / 2;

    private (Vector2, Vector2) Axis((Vector2 Point, Vector2 Heading) pose)
    {
        var half = pose.Heading * Math.Max(0f, Length - Width) / 2;
        return (pose.Point - half, pose.Point + half);
    }

    private static float SegmentDistance(Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1)
    {
        if (Intersect(p0, p1, q0, q1)) return 0f;
        return MathF.Min(MathF.Min(PointDistance(p0, q0, q1), PointDistance(p1, q0, q1)), MathF.Min(PointDistance(q0, p0, p1), PointDistance(q1, p0, p1)));
    }

    private static float PointDistance(Vector2 p, Vector2 s0, Vector2 s1)
    {
        var d = s1 - s0;
        var lengthSquared = d.LengthSquared();
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - s0, d) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, s0 + t * d);
    }

    private static bool Intersect(Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1)
    {
        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        var r = p1 - p0;
        var s = q1 - q0;
        var denominator = Cross(r, s);
        if (MathF.Abs(denominator) < 1e-9f) return false;
        var t = Cross(q0 - p0, s) / denominator;
        var u = Cross(q0 - p0, r) / denominator;
        return t is >= 0 and <= 1 && u is >= 0 and <= 1;
    }
}
