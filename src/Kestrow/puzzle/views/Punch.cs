using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// Damped oscillations about a rest value ("punches"): the offset swings <c>vibrato</c> times and dies out over the
/// duration; a higher elasticity swings back further each time. The rest value is restored when the tween ends.
/// </summary>
public static class Punch
{
    public static Tween Rotation(Transform transform, Vector3 degrees, float duration, int vibrato = 10, float elasticity = 0.8f) =>
        transform.DOPunchLocalRotation(degrees, duration, vibrato, elasticity);

    public static Tween Position(Transform transform, Vector3 offset, float duration, int vibrato = 10, float elasticity = 0.4f) =>
        transform.DOPunchLocalPosition(offset, duration, vibrato, elasticity);

    /// <summary>The share of the amplitude at time fraction <paramref name="t"/>: full at the first swing, none at the end.</summary>
    public static float Offset(float t, int vibrato, float elasticity) => TransformTweens.PunchOffset(t, vibrato, elasticity);
}
