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
