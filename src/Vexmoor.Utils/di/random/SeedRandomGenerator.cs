
namespace Vexmoor.Utils.Di.Random;

/// <summary>
/// A repeatable generator: the subtractive generator the platform's seeded <see cref="System.Random"/> has always
/// used, so one seed gives one sequence on every run and machine.
/// </summary>
public sealed class SeedRandomGenerator : IRandomGenerator
{
    private const int M = int.MaxValue;
    private readonly int[] _table = new int[56];
    private int _inext;
    private int _inextp = 21;

    public SeedRandomGenerator(int seed)
    {
        var t = seed == int.MinValue ? M : Math.Abs(seed);
        var mj = 161803398 - t;
        _table[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            var ii = 21 * i % 55;
            _table[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += M;
            mj = _table[ii];
        }
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i < 56; i++)
            {
                _table[i] -= _table[1 + (i + 30) % 55];
                if (_table[i] < 0) _table[i] += M;
            }
        }
    }

    public int NewInt() => Sample();

    public int NewInt(int minInclusive, int maxExclusive)
    {
        if (minInclusive > maxExclusive) throw new ArgumentException("The lower bound is above the upper bound.", nameof(minInclusive));
        var range = (long)maxExclusive - minInclusive;
        return range <= M ? (int)(Unit() * range) + minInclusive : (int)((long)(WideUnit() * range) + minInclusive);
    }

    public float NewFloat() => (float)(float.MinValue + ((double)float.MaxValue - float.MinValue) * Unit());

    public float NewFloat(float minInclusive, float maxInclusive) => (maxInclusive - minInclusive) * (float)Unit() + minInclusive;

    private int Sample()
    {
        if (++_inext >= 56) _inext = 1;
        if (++_inextp >= 56) _inextp = 1;
        var r = _table[_inext] - _table[_inextp];
        if (r == M) r--;
        if (r < 0) r += M;
        _table[_inext] = r;
        return r;
    }

    private double Unit() => Sample() * (1.0 / M);

    private double WideUnit()
    {
        var a = Sample();
        if (Sample() % 2 == 0) a = -a;
        return (a + (double)M - 1) / (2.0 * M - 1);
    }
}
