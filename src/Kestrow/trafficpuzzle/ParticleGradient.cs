/*
 * Samples a particle's colour and opacity at a moment of its life. Evaluate passes the two key
 * lists separately through Blend, which finds the keys on either side of the time and mixes them.
 * Keys must be in ascending time, since Blend neither sorts nor checks them.
 */
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A colour-over-lifetime gradient: colour keys and alpha keys, each at a time in [0, 1], blended linearly.</summary>
public readonly record struct ParticleGradient(ParticleGradient.Key[] ColorKeys, ParticleGradient.AlphaKey[] AlphaKeys)
{
    public readonly record struct Key(Color Color, float Time);

    public readonly record struct AlphaKey(float Alpha, float Time);

    /// <summary>From <paramref name="color"/> to <paramref name="end"/>, fading out over the last part of the life.</summary>
    public static ParticleGradient Fade(Color color, Color? end = null, float fadeFrom = 0.5f) =>
        new([new Key(color, 0), new Key(end ?? color, 1)], [new AlphaKey(1, 0), new AlphaKey(1, fadeFrom), new AlphaKey(0, 1)]);

    /// <summary>
    /// Opacity comes from AlphaKeys alone, so the alpha of a colour key is dropped; a null or empty
    /// list gives white or full opacity.
    /// </summary>
    public Color Evaluate(float time)
    {
        var rgb = ColorKeys is { Length: > 0 } ? Blend(ColorKeys, time, k => k.Time, (a, b, t) => Color.Lerp(a.Color, b.Color, t), k => k.Color) : Color.White;
        var alpha = AlphaKeys is { Length: > 0 } ? Blend(AlphaKeys, time, k => k.Time, (a, b, t) => a.Alpha + (b.Alpha - a.Alpha) * t, k => k.Alpha) : 1;
        return rgb with { A = alpha };
    }

    private static TValue Blend<TKey, TValue>(TKey[] keys, float time, Func<TKey, float> at, Func<TKey, TKey, float, TValue> lerp, Func<TKey, TValue> value)
    {
        if (time <= at(keys[0])) return value(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > at(keys[i])) continue;
            var span = at(keys[i]) - at(keys[i - 1]);
            // With alpha 1 at 0.5 and 0 at 1, time 0.75 gives 0.25 / 0.5 = 0.5, so alpha 0.5.
            return lerp(keys[i - 1], keys[i], span > 0 ? (time - at(keys[i - 1])) / span : 1);
        }
        return value(keys[^1]);
    }
}
