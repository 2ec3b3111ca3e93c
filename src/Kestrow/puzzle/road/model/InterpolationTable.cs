using System.Numerics;

namespace Kestrow.Puzzle.Road.Model;

/// <summary>
/// Arc-length table of a polyline (at least two points), so a car can move along a path at an even speed:
/// <see cref="Evaluate"/> maps a fraction of the length to a point and a tangent.
/// </summary>
public sealed class InterpolationTable
{
    private const float MinSegment = 1e-5f;

    private readonly IReadOnlyList<Vector2> _points;
    private readonly float[] _distances;
    private readonly float[] _cumulativeDistances;
    private readonly Vector2[] _tangents;
    private readonly float _length;

    /// <summary>Builds the table over <paramref name="points"/>, which it keeps without copying.</summary>
    public InterpolationTable(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2) throw new ArgumentException("An interpolation table needs at least two points.", nameof(points));
        _points = points;
        var n = points.Count;
        _distances = new float[n];
        _cumulativeDistances = new float[n];
        _tangents = new Vector2[n];
        for (var i = 1; i < n; i++)
        {
            var segment = points[i] - points[i - 1];
            _distances[i] = segment.Length();
            _cumulativeDistances[i] = _cumulativeDistances[i - 1] + _distances[i];
            _tangents[i - 1] = Direction(segment, _distances[i]);
        }
        _tangents[n - 1] = _tangents[n - 2];
        _length = _cumulativeDistances[n - 1];
    }

    public float Length => _length;

    /// <summary>The point at fraction <paramref name="t"/> of the length (0..1) and its blended tangent.</summary>
    public EvalPoint Evaluate(float t)
    {
        var s = _length * t;
        var i = 0;
        while (i < _cumulativeDistances.Length && _cumulativeDistances[i] <= s) i++;
        if (i == 0) return new EvalPoint(_points[0], Vector2.Zero);
        if (i >= _points.Count) return new EvalPoint(_points[^1], _tangents[^1]);
        var u = (s - _cumulativeDistances[i - 1]) / _distances[i];
        return new EvalPoint(Vector2.Lerp(_points[i - 1], _points[i], u), Vector2.Lerp(_tangents[i - 1], _tangents[i], u));
    }

    private static Vector2 Direction(Vector2 segment, float length) => length < MinSegment ? Vector2.Zero : segment / length;
}
