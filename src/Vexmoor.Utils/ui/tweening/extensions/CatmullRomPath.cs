using System.Numerics;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>
/// A path through waypoints drawn as a Catmull-Rom curve: each stretch between two waypoints is cut into
/// <c>resolution</c> straight pieces, and a point is found by the distance travelled along them, so a motion on the
/// path keeps an even speed whatever the spacing of the waypoints. The two open ends are steered by control points
/// mirrored past the first and the last waypoint.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly EvenPacePolyline _line;

    public CatmullRomPath(IReadOnlyList<Vector3> waypoints, int resolution = 10)
    {
        if (waypoints.Count == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        resolution = Math.Max(1, resolution);
        var points = new List<Vector3> { waypoints[0] };
        for (var i = 0; i + 1 < waypoints.Count; i++)
        {
            var p0 = i > 0 ? waypoints[i - 1] : 2 * waypoints[0] - waypoints[1];
            var p3 = i + 2 < waypoints.Count ? waypoints[i + 2] : 2 * waypoints[i + 1] - waypoints[i];
            for (var step = 1; step <= resolution; step++) points.Add(Point(p0, waypoints[i], waypoints[i + 1], p3, step / (float)resolution));
        }
        _line = new EvenPacePolyline(points.ToArray());
    }

    public float Length => _line.Length;

    /// <summary>The point <paramref name="t"/> of the way along the path (0 its start, 1 its end).</summary>
    public Vector3 PointAt(float t) => _line.PointAt(t);

    /// <summary>The uniform Catmull-Rom curve from <paramref name="p1"/> to <paramref name="p2"/> steered by its neighbours.</summary>
    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
