using System.Numerics;

namespace Kestrow.Puzzle.Svg.Model;

/// <summary>
/// One cubic Bezier segment, sampled by arc length: a table of 100 samples maps distance along the curve to its
/// parameter and back, built on first use.
/// </summary>
public sealed class SvgBSpline(Vector3 p1, Vector3 c1, Vector3 c2, Vector3 p2)
{
    public const int Iterations = 100;

    private readonly List<(float Distance, float Progress)> _map = new(Iterations);
    private float _length = -1;

    public bool EnableDistanceMap { get; set; } = true;

    public SvgBSpline(Vector2 p1, Vector2 c1, Vector2 c2, Vector2 p2)
        : this(new Vector3(p1, 0), new Vector3(c1, 0), new Vector3(c2, 0), new Vector3(p2, 0))
    {
    }

    public float Length
    {
        get
        {
            BuildMap();
            return _length;
        }
    }

    public Vector3 EvaluatePosition(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return u * u * u * p1 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p2;
    }

    public Vector3 EvaluateTangent(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return 3 * u * u * (c1 - p1) + 6 * u * t * (c2 - c1) + 3 * t * t * (p2 - c2);
    }

    public (Vector3 Position, Vector3 Tangent) Evaluate(float t) => (EvaluatePosition(t), EvaluateTangent(t));

    public float DistanceToProgress(float distance)
    {
        BuildMap();
        return Lookup(distance, e => e.Distance, e => e.Progress);
    }

    public float ProgressToDistance(float progress)
    {
        BuildMap();
        return Lookup(progress, e => e.Progress, e => e.Distance);
    }

    public Vector3 EvaluatePositionFromDistance(float distance) => EvaluatePosition(DistanceToProgress(distance));

    public (Vector3 Position, Vector3 Tangent) EvaluateFromDistance(float distance) => Evaluate(DistanceToProgress(distance));

    /// <summary>Fills <paramref name="positions"/> with points at even steps of the parameter, both ends included.</summary>
    public void EvaluatePositions(Vector3[] positions)
    {
        for (var i = 0; i < positions.Length; i++) positions[i] = EvaluatePosition(positions.Length == 1 ? 0 : i / (float)(positions.Length - 1));
    }

    /// <summary>The box around 100 samples of the curve.</summary>
    public (Vector3 Min, Vector3 Max) GetBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < Iterations; i++)
        {
            var p = EvaluatePosition(i / (float)(Iterations - 1));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// The table of distance and parameter at each sample. A curve that stands still for a while (a degenerate
    /// segment) gives samples at one distance: only the first of them is kept, so each distance maps to one parameter.
    /// </summary>
    private void BuildMap()
    {
        if (_length >= 0) return;
        var length = 0f;
        var previous = EvaluatePosition(0);
        _map.Add((0, 0));
        for (var i = 1; i < Iterations; i++)
        {
            var t = i / (float)(Iterations - 1);
            var p = EvaluatePosition(t);
            length += Vector3.Distance(previous, p);
            previous = p;
            if (length > _map[^1].Distance) _map.Add((length, t));
        }
        _length = length;
    }

    private float Lookup(float key, Func<(float Distance, float Progress), float> from, Func<(float Distance, float Progress), float> to)
    {
        if (!EnableDistanceMap || _map.Count == 0) return key;
        if (key <= from(_map[0])) return to(_map[0]);
        for (var i = 1; i < _map.Count; i++)
        {
            var a = _map[i - 1];
            var b = _map[i];
            if (key > from(b)) continue;
            var span = from(b) - from(a);
            return span <= 0 ? to(b) : to(a) + (to(b) - to(a)) * (key - from(a)) / span;
        }
        return to(_map[^1]);
    }
}
