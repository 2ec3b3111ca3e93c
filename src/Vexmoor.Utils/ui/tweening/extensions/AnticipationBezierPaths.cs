using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>
/// The geometry of anticipation paths: cubic Bézier curves whose control points swing away from the straight line,
/// so a motion can wind up before it goes and arrive from a chosen side. Intensity is how far a control point lies
/// from its end, accent how far it is turned from the line (0 on the line, 1 backwards). The transform and UI
/// rectangle tween extensions offer them.
/// </summary>
internal static class AnticipationBezierPaths
{
    private const float RadiansToDegrees = 57.29578f;

    public static (Vector3 ControlOrigin, Vector3 ControlDestiny) ControlPoints(Vector3 from, Vector3 to, Vector3 referenceRight,
        float intensityOrigin, float accentOrigin, float intensityDestiny, float accentDestiny)
    {
        var n = Normalise(referenceRight);
        var d = Normalise(to - from);
        var axis = Normalise(TrigonometryExtensions.GetPerpendicular(d, n));
        var v = Rotate(n, -90f, axis);
        var s = SignedAngle(v, d, axis);
        var (originAngle, destinyAngle) = s > 0 ? (-180f * accentOrigin, 180f * accentDestiny) : (180f * accentOrigin, -180f * accentDestiny);
        return (from + Rotate(d, originAngle, axis) * intensityOrigin, to + Rotate(-d, destinyAngle, axis) * intensityDestiny);
    }

    public static (Vector2 ControlOrigin, Vector2 ControlDestiny) ControlPoints(Vector2 from, Vector2 to, Vector2 referenceDirection,
        float intensityOrigin, float accentOrigin, float intensityDestiny, float accentDestiny)
    {
        var delta = to - from;
        var p = new Vector2(delta.Y, -delta.X);
        var side = Normalise(Vector2.Dot(referenceDirection, p) > 0 ? p : -p);
        var d = Normalise(delta);
        var originDirection = Normalise((1 - accentOrigin) * side - accentOrigin * d);
        var destinyDirection = Normalise((1 - accentDestiny) * side - accentDestiny * d);
        return (from + originDirection * intensityOrigin, to + destinyDirection * intensityDestiny);
    }

    /// <summary>Pieces per curve segment of the path tween.</summary>
    public const int Resolution = 10;

    /// <summary>
    /// The transform from where it stands now along the cubic curve through the waypoints [to, control origin, control
    /// destiny] to <paramref name="to"/>, cut into <see cref="Resolution"/> pieces and walked at an even pace, in full 3D,
    /// with the library's default ease.
    /// </summary>
    public static Tweener<float> Path(Transform transform, Vector3 to, Vector3 referencePlane, float duration,
        float intensityOrigin, float accentOrigin, float intensityDestiny, float accentDestiny)
    {
        var from = transform.Position;
        var (controlOrigin, controlDestiny) = ControlPoints(from, to, referencePlane, intensityOrigin, accentOrigin, intensityDestiny, accentDestiny);
        Vector3[] waypoints = [to, controlOrigin, controlDestiny];
        var line = BezierLine(from, waypoints, Resolution);
        return ConfiguredTweens.Manager.Virtual(0f, 1f, duration, t => transform.Position = line.PointAt(t)).SetTarget(transform);
    }

    /// <summary>A cubic Bézier path from <paramref name="from"/> through waypoints in threes (end, control near the start, control near the end).</summary>
    public static EvenPacePolyline BezierLine(Vector3 from, IReadOnlyList<Vector3> waypoints, int resolution)
    {
        var points = new List<Vector3> { from };
        var start = from;
        for (var i = 0; i + 2 < waypoints.Count; i += 3)
        {
            var (end, c1, c2) = (waypoints[i], waypoints[i + 1], waypoints[i + 2]);
            for (var step = 1; step <= resolution; step++) points.Add(Bezier(start, c1, c2, end, step / (float)resolution));
            start = end;
        }
        return new EvenPacePolyline(points.ToArray());
    }

    public static Vector3 Bezier(Vector3 from, Vector3 controlOrigin, Vector3 controlDestiny, Vector3 to, float t)
    {
        var u = 1 - t;
        return u * u * u * from + 3 * u * u * t * controlOrigin + 3 * u * t * t * controlDestiny + t * t * t * to;
    }

    private static Vector3 Rotate(Vector3 vector, float degrees, Vector3 axis) =>
        axis == Vector3.Zero ? vector : Vector3.Transform(vector, Quaternion.CreateFromAxisAngle(axis, degrees / RadiansToDegrees));

    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        var angle = denominator < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * RadiansToDegrees;
        return Vector3.Dot(Vector3.Cross(from, to), axis) >= 0 ? angle : -angle;
    }

    private static Vector3 Normalise(Vector3 v) => v.Length() > 0.00001f ? v / v.Length() : Vector3.Zero;

    private static Vector2 Normalise(Vector2 v) => v.Length() > 0.00001f ? v / v.Length() : Vector2.Zero;
}
