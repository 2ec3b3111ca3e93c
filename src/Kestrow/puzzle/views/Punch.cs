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
    public static Tween Rotation(Transform transform, Vector3 degrees, float duration, int vibrato = 10, float elasticity = 0.8f)
    {
        var rest = transform.LocalRotation;
        return TweenManager.Default.Virtual(0f, 1f, duration, t => transform.LocalRotation = rest * Rotations.Euler(degrees * Offset(t, vibrato, elasticity)))
            .SetEase(Ease.Linear)
            .OnComplete(() => transform.LocalRotation = rest);
    }

    public static Tween Position(Transform transform, Vector3 offset, float duration, int vibrato = 10, float elasticity = 0.4f)
    {
        var rest = transform.LocalPosition;
        return TweenManager.Default.Virtual(0f, 1f, duration, t => transform.LocalPosition = rest + offset * Offset(t, vibrato, elasticity))
            .SetEase(Ease.Linear)
            .OnComplete(() => transform.LocalPosition = rest);
    }

    /// <summary>The share of the amplitude at time fraction <paramref name="t"/>: full at the first swing, none at the end.</summary>
    public static float Offset(float t, int vibrato, float elasticity)
    {
        var swing = MathF.Sin(t * MathF.PI * Math.Max(1, vibrato) * 0.5f);
        var sign = swing < 0 ? elasticity : 1f;
        return swing * sign * (1f - t);
    }
}
