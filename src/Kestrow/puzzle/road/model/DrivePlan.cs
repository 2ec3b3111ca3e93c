using System.Numerics;

namespace Kestrow.Puzzle.Road.Model;

/// <summary>
/// Where a car is along its drive-out at each moment: it drives its reverse leg, then its forward leg, at one
/// constant speed, then (unless an exit effect takes it away) runs straight on past the exit. The cars' sequences
/// move them exactly so, which lets a car about to leave foresee the traffic it would meet.
/// </summary>
public sealed class DrivePlan
{
    /// <summary>How far past the exit a car runs on before it is hidden.</summary>
    public const float RunOff = 40f;

    private readonly InterpolationTable? _reverse;
    private readonly InterpolationTable _forward;
    private readonly Vector2 _exit;
    private readonly float _speed;
    private readonly float _runOff;

    public DrivePlan(Vector2[] forward, Vector2[] reverse, float speed, bool runsOff)
    {
        _forward = new InterpolationTable(forward);
        _reverse = reverse.Length >= 2 ? new InterpolationTable(reverse) : null;
        _exit = forward[^1];
        _speed = speed;
        _runOff = runsOff ? RunOff : 0f;
        Duration = ((_reverse?.Length ?? 0f) + _forward.Length + _runOff) / speed;
    }

    /// <summary>Seconds from the start of the drive to its end.</summary>
    public float Duration { get; }

    /// <summary>The car's centre and heading (a unit vector, or zero) <paramref name="seconds"/> into the drive; none once it is over.</summary>
    public (Vector2 Point, Vector2 Heading)? PoseAt(float seconds)
    {
        if (seconds < 0 || seconds > Duration) return null;
        var distance = seconds * _speed;
        if (_reverse is not null)
        {
            if (distance <= _reverse.Length) return Pose(_reverse.Evaluate(distance / _reverse.Length));
            distance -= _reverse.Length;
        }
        if (distance <= _forward.Length) return Pose(_forward.Evaluate(_forward.Length > 0 ? distance / _forward.Length : 1f));
        return (_exit + new Vector2(distance - _forward.Length, 0), Vector2.UnitX);
    }

    private static (Vector2, Vector2) Pose(EvalPoint point) =>
        (point.Point, point.Tangent.LengthSquared() > 1e-8f ? Vector2.Normalize(point.Tangent) : Vector2.Zero);
}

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
