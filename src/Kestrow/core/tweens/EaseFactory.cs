namespace Kestrow.Core.Tweens;

public static class EaseFactory
{
    /// <summary>
    /// A cubic ease-in over the first <paramref name="attackRatio"/> of the tween, a straight middle part and a
    /// cubic ease-out over the last <paramref name="decayRatio"/>; the three pieces meet without jumps and run from
    /// 0 to 1. Both ratios are expected above 0 (a ratio of 0 divides by 0 at the edge of its part).
    /// </summary>
    public static EaseFunction EaseAttackDecay(float attackRatio, float decayRatio)
    {
        if (attackRatio + decayRatio > 1f)
            throw new ArgumentException("Sum of attack and decay ratio must not be bigger than 1.");
        var b = 1f / (1f - attackRatio * 0.6666667f - decayRatio * 0.6666667f);
        return (t, d, _, _) =>
        {
            var attack = attackRatio * d;
            var decay = decayRatio * d;
            if (t <= attack) return attackRatio * b / 3f * Cube(t / attack);
            if (t >= d - decay) return 1f - decayRatio * b / 3f * Cube((d - t) / decay);
            return attackRatio * b / 3f + (t - attack) * b / d;
        };
    }

    private static float Cube(float fraction)
    {
        var f = Math.Clamp(fraction, 0f, 1f);
        return f * f * f;
    }
}
