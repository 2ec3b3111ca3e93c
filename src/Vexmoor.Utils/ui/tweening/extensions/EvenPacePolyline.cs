using System.Numerics;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>
/// Straight pieces through sampled points of a curve, walked by distance: a point a fraction of the way along lies
/// that fraction of the total length from the start, so a motion keeps an even speed whatever the curve's own pace.
/// </summary>
public sealed class EvenPacePolyline
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public EvenPacePolyline(Vector3[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = points;
        _distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => _distances[^1];

    /// <summary>The point <paramref name="t"/> of the way along (0 the start, 1 the end).</summary>
    public Vector3 PointAt(float t)
    {
        if (_points.Length == 1 || Length <= 0) return t <= 0 ? _points[0] : _points[^1];
        var distance = Math.Clamp(t, 0, 1) * Length;
        var i = Array.BinarySearch(_distances, distance);
        if (i >= 0) return _points[i];
        i = ~i;
        var piece = _distances[i] - _distances[i - 1];
        return Vector3.Lerp(_points[i - 1], _points[i], piece <= 0 ? 1 : (distance - _distances[i - 1]) / piece);
    }
}
