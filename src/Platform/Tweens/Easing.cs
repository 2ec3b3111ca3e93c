/*
 * Turns linear progress into eased progress with one closed formula per curve. Evaluate clamps its
 * input and picks the formula; the power in-out curves share InOutPower, and the three bounce
 * curves are all built from OutBounce. Nothing is stored between calls, so a result depends only
 * on the arguments, and overshoot affects only the Back curves.
 */
namespace Platform.Tweens;

/// <summary>Evaluates <see cref="Ease"/> curves.</summary>
public static class Easing
{
    /// <summary>Overshoot of the Back curves.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The eased value of <paramref name="t"/> (clamped to 0..1); 0 maps to 0 and 1 to 1 for every curve.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // Progress past either end lands exactly on 0 or 1, which the equality tests below rely
        // on, and the Circ square roots never get a negative argument.
        t = Math.Clamp(t, 0f, 1f);
        const float pi = MathF.PI;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * pi / 2);
            case Ease.OutSine: return MathF.Sin(t * pi / 2);
            case Ease.InOutSine: return -(MathF.Cos(pi * t) - 1) / 2;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return MathF.Pow(t, 4);
            case Ease.OutQuart: return 1 - MathF.Pow(1 - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return MathF.Pow(t, 5);
            case Ease.OutQuint: return 1 - MathF.Pow(1 - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            // The power alone would give 2^-10, about 0.001, at the start, so 0 is returned
            // outright.
            case Ease.InExpo: return t == 0 ? 0 : MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo:
                if (t == 0 || t == 1) return t;
                return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                    : (MathF.Sqrt(1 - (-2 * t + 2) * (-2 * t + 2)) + 1) / 2;
            // Negative until t passes overshoot / (overshoot + 1), about 0.63 by default.
            case Ease.InBack: return (overshoot + 1) * t * t * t - overshoot * t * t;
            case Ease.OutBack:
            {
                var u = t - 1;
                return 1 + (overshoot + 1) * u * u * u + overshoot * u * u;
            }
            case Ease.InOutBack:
            {
                // Both halves must use the same s; they then meet at 0.5 whatever the overshoot.
                var s = overshoot * 1.525f;
                return t < 0.5f
                    ? (2 * t) * (2 * t) * ((s + 1) * 2 * t - s) / 2
                    : ((2 * t - 2) * (2 * t - 2) * ((s + 1) * (t * 2 - 2) + s) + 2) / 2;
            }
            case Ease.InElastic:
                if (t == 0 || t == 1) return t;
                return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * pi / 3));
            case Ease.OutElastic:
                if (t == 0 || t == 1) return t;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * pi / 3)) + 1;
            case Ease.InOutElastic:
            {
                if (t == 0 || t == 1) return t;
                const float c5 = 2 * pi / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * c5)) / 2
                    : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * c5) / 2 + 1;
            }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half runs a whole bounce at double speed: t = 0.25 gives (1 - OutBounce(0.5)) /
            // 2 = (1 - 0.765625) / 2, about 0.117.
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            case Ease.Flash:
            {
                // The sine ends at -1; squaring it makes the curve end on 1.
                var wave = MathF.Sin(1.5f * pi * t);
                return wave * wave;
            }
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }

    /// <summary>
    /// The factor 2^(power - 1) brings the first half to 0.5 at the midpoint: for power 3, 4 *
    /// 0.125 = 0.5.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - MathF.Pow(-2 * t + 2, power) / 2;

    /// <summary>
    /// Four parabolas tested in ascending order; since n1 is d1 squared, each reaches 1 where it
    /// meets the next.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1)
        {
            // Centres the arc on its low point: half a width of 0.5 / d1 adds 0.25 to the floor of
            // 0.75, giving 1 at both edges.
            t -= 1.5f / d1;
            return n1 * t * t + 0.75f;
        }
        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return n1 * t * t + 0.9375f;
        }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
