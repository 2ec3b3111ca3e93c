
/*
 * Scales the samples of one nested generator into ints and floats. Every draw advances the same
 * table, so adding, dropping or reordering calls changes all later values for that seed.
 */
namespace Vexmoor.Utils.Di.Random;

/// <summary>
/// A repeatable generator: the subtractive generator the platform's seeded <see cref="System.Random"/> has always
/// used, so one seed gives one sequence on every run and machine.
/// </summary>
public sealed class SeedRandomGenerator : IRandomGenerator
{
    private readonly SubtractiveGenerator _random;

    public SeedRandomGenerator(int seed)
    {
        _random = new SubtractiveGenerator(seed);
    }

    public int NewInt() => _random.Sample();

    public int NewInt(int minInclusive, int maxExclusive)
    {
        // Equal bounds pass: the range is 0 and the lower bound comes back, though a sample is
        // still used up.
        if (minInclusive > maxExclusive) throw new ArgumentException("The lower bound is above the upper bound.", nameof(minInclusive));
        // Widened to long because a span such as int.MinValue to int.MaxValue overflows int.
        var range = (long)maxExclusive - minInclusive;
        // One sample covers spans up to M: for 5 to 8 the range is 3, and a unit of 0.5 gives
        // (int)1.5 + 5 = 6. Wider spans take two samples.
        return range <= SubtractiveGenerator.M
            ? (int)(_random.Unit() * range) + minInclusive
            : (int)((long)(_random.WideUnit() * range) + minInclusive);
    }

    public float NewFloat() => (float)(float.MinValue + ((double)float.MaxValue - float.MinValue) * _random.Unit());

    /// <summary>
    /// The upper bound can be returned, because a unit just below 1 rounds to 1 as a float.
    /// </summary>
    public float NewFloat(float minInclusive, float maxInclusive) => (maxInclusive - minInclusive) * (float)_random.Unit() + minInclusive;

    /// <summary>Knuth's subtractive generator: a table of 55 values seeded from one 32-bit seed.</summary>
    private sealed class SubtractiveGenerator
    {
        public const int M = int.MaxValue;
        private readonly int[] _table = new int[56];
        private int _inext;
        private int _inextp = 21;

        public SubtractiveGenerator(int seed)
        {
            // Math.Abs throws on int.MinValue, so that seed shares the sequence of int.MaxValue.
            var t = seed == int.MinValue ? M : Math.Abs(seed);
            var mj = 161803398 - t;
            _table[55] = mj;
            var mk = 1;
            for (var i = 1; i < 55; i++)
            {
                // 21 and 55 have no common factor, so i = 1 to 54 fills each slot from 1 to 54
                // once.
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

        public int Sample()
        {
            if (++_inext >= 56) _inext = 1;
            if (++_inextp >= 56) _inextp = 1;
            var r = _table[_inext] - _table[_inextp];
            // Keeps samples at M - 1 or less, so Unit stays below 1.
            if (r == M) r--;
            if (r < 0) r += M;
            _table[_inext] = r;
            return r;
        }

        public double Unit() => Sample() * (1.0 / M);

        /// <summary>A unit value over 2M − 1 steps, for spans wider than one sample.</summary>
        public double WideUnit()
        {
            var a = Sample();
            // The second sample only picks the sign, giving -(M - 1) to M - 1; the next line
            // shifts that to 0 to 2M - 2.
            if (Sample() % 2 == 0) a = -a;
            return (a + (double)M - 1) / (2.0 * M - 1);
        }
    }
}
