using System.Globalization;
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Random;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>
/// Shakes of a transform: it moves (or turns) through <c>vibrato</c> points a second about its start, each point
/// turned by up to <c>randomness</c> degrees from the one before, fading towards the end when asked, and ends where it
/// started. The points come from a repeatable generator seeded by the call, so one shake plays the same each time.
/// </summary>
public static class TransformShakeExtensions
{
    public static Tweener<float> DoShake(this Transform target, ShakeTweenConfiguration configuration) =>
        target.DOShake(configuration.Duration, configuration.Strength, configuration.Vibrato, configuration.Randomness, configuration.IgnoreZAxis, configuration.FadeOut);

    public static Tweener<float> DOShake(this Transform target, float duration, float strength, int vibrato, float randomness, bool ignoreZAxis, bool fadeOut)
    {
        var start = target.Position;
        return Shake(duration, strength, vibrato, randomness, ignoreZAxis, fadeOut, offset => target.Position = start + offset);
    }

    public static Tweener<float> DOShakePosition(this Transform target, ShakePositionTweenConfiguration configuration)
    {
        var start = target.LocalPosition;
        return Shake(configuration.Duration, configuration.Strength, configuration.Vibrato, configuration.Randomness, ignoreZAxis: false, configuration.FadeOut, offset =>
        {
            var position = start + offset;
            target.LocalPosition = configuration.Snapping ? new Vector3(MathF.Round(position.X), MathF.Round(position.Y), MathF.Round(position.Z)) : position;
        });
    }

    public static Tweener<float> DOShakeRotation(this Transform target, ShakeRotationTweenConfiguration configuration)
    {
        var start = target.LocalEulerAngles;
        return Shake(configuration.Duration, configuration.Strength, configuration.Vibrato, configuration.Randomness, ignoreZAxis: false, configuration.FadeOut,
            offset => target.LocalEulerAngles = start + offset);
    }

    private static Tweener<float> Shake(float duration, float strength, int vibrato, float randomness, bool ignoreZAxis, bool fadeOut, Action<Vector3> apply)
    {
        var points = ShakePoints(duration, strength, vibrato, randomness, ignoreZAxis, fadeOut);
        return ConfiguredTweens.Manager.Virtual(0, 1, duration, t =>
        {
            var at = t * (points.Length - 1);
            var i = Math.Min((int)at, points.Length - 2);
            apply(Vector3.Lerp(points[i], points[i + 1], at - i));
        }).SetEase(Ease.Linear);
    }

    /// <summary>Offsets from the start: the first and the last are zero.</summary>
    internal static Vector3[] ShakePoints(float duration, float strength, int vibrato, float randomness, bool ignoreZAxis, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(vibrato * duration));
        var random = new SeedRandomGenerator(HashCode.Combine(duration, strength, vibrato, randomness));
        var points = new Vector3[count + 1];
        var angle = random.NewFloat(0, 360);
        for (var i = 1; i < count; i++)
        {
            angle += random.NewFloat(-randomness, randomness) + 180;
            var radians = angle * MathF.PI / 180f;
            var size = fadeOut ? strength * (1 - (float)i / count) : strength;
            var z = ignoreZAxis ? 0 : random.NewFloat(-1, 1) * size;
            points[i] = new Vector3(MathF.Cos(radians) * size, MathF.Sin(radians) * size, z);
        }
        return points;
    }
}
