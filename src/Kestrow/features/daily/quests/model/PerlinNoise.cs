
/*
 * Sample finds the unit square around a point, picks a gradient for each of its four corners
 * through the permutation table, and blends the four results by the point's place in the square.
 * The table is built once and only read afterwards, so equal coordinates give equal values, and
 * the pattern repeats every 256 units along each axis.
 */
namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>Two-dimensional gradient noise with values roughly between 0 and 1 (Ken Perlin's improved noise, fixed table).</summary>
public static class PerlinNoise
{
    private static readonly int[] Permutation = BuildPermutation();

    private static int[] BuildPermutation()
    {
        // A fixed shuffle, so the noise is the same on every machine and in every run.
        var p = Enumerable.Range(0, 256).ToArray();
        var state = 1103515245u;
        for (var i = 255; i > 0; i--)
        {
            state = state * 1664525u + 1013904223u;
            var j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        // Doubled because Sample reads up to index 255 + 255 + 1 = 511, which needs no wrapping
        // this way.
        return p.Concat(p).ToArray();
    }

    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        var p = Permutation;
        var aa = p[p[xi] + yi];
        var ab = p[p[xi] + yi + 1];
        var ba = p[p[xi + 1] + yi];
        var bb = p[p[xi + 1] + yi + 1];
        var x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        var x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        // At whole coordinates the blend is 0, which this shift turns into 0.5.
        return (Lerp(x1, x2, v) + 1f) / 2f;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + t * (b - a);

    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };
}
