/*
 * Supplies random numbers behind one interface, from a seeded generator or from the engine's
 * global source. SeedRandomGenerator fills a table from its seed, and each draw subtracts two
 * entries, stores the result back and scales it to the requested range. EngineRandomGenerator
 * holds no state and forwards to EngineRandom. The extension methods build vectors, rolls and
 * picks on either one. With a seed, the order and number of draws decide the results, so
 * reordering calls changes the sequence.
 */
using System.Numerics;
using Platform.Core;
using Platform.Mathematics;
using Vexmoor.Utils.Enums.Utils;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Di.Random;

/// <summary>The library's random source.</summary>
public interface IRandomGenerator
{
    int NewInt();
    int NewInt(int minInclusive, int maxExclusive);
    float NewFloat();
    float NewFloat(float minInclusive, float maxInclusive);
}

/// <summary>
/// A repeatable generator: the subtractive generator the platform's seeded <see cref="System.Random"/> has always
/// used, so one seed gives one sequence on every run and machine.
/// </summary>
public sealed class SeedRandomGenerator : IRandomGenerator
{
    private const int M = int.MaxValue;
    /// <summary>
    /// Slots 1 to 55 are used; slot 0 is left out by both the seeding and the wrap in Sample.
    /// </summary>
    private readonly int[] _table = new int[56];
    private int _inext;
    /// <summary>
    /// Starts 21 slots ahead of _inext. Both advance by one per draw and wrap alike, so the
    /// distance around the ring stays fixed.
    /// </summary>
    private int _inextp = 21;

    public SeedRandomGenerator(int seed)
    {
        // Math.Abs throws for int.MinValue, so M stands in for it. Seeds 5 and -5 give the same
        // sequence.
        var t = seed == int.MinValue ? M : Math.Abs(seed);
        var mj = 161803398 - t;
        _table[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            // 21 and 55 share no factor, so i from 1 to 54 reaches each slot from 1 to 54 once:
            // 21, 42, 8 and so on.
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
                // The partner slot lies 31 further on, wrapped into 1 to 55: i = 1 uses slot 32,
                // and i = 25 uses slot 1.
                _table[i] -= _table[1 + (i + 30) % 55];
                if (_table[i] < 0) _table[i] += M;
            }
        }
    }

    /// <summary>
    /// Gives 0 to M - 1, never a negative number, unlike the engine generator, which asks for a
    /// range starting at int.MinValue.
    /// </summary>
    public int NewInt() => Sample();

    public int NewInt(int minInclusive, int maxExclusive)
    {
        if (minInclusive > maxExclusive) throw new ArgumentException("The lower bound is above the upper bound.", nameof(minInclusive));
        // Computed as long, since the span from int.MinValue to int.MaxValue is 4294967295 and
        // does not fit an int.
        var range = (long)maxExclusive - minInclusive;
        // A range up to M takes one sample: for 10 to 20, a unit of 0.5 gives 15. A wider one
        // needs more distinct values than one sample has, so it takes two. Equal bounds return
        // that bound but still use a draw.
        return range <= M ? (int)(Unit() * range) + minInclusive : (int)((long)(WideUnit() * range) + minInclusive);
    }

    /// <summary>
    /// The span is computed in double because it would overflow to infinity as a float.
    /// </summary>
    public float NewFloat() => (float)(float.MinValue + ((double)float.MaxValue - float.MinValue) * Unit());

    /// <summary>
    /// Casting to float can round a unit just below 1 up to 1, so the upper bound can be returned.
    /// </summary>
    public float NewFloat(float minInclusive, float maxInclusive) => (maxInclusive - minInclusive) * (float)Unit() + minInclusive;

    private int Sample()
    {
        if (++_inext >= 56) _inext = 1;
        if (++_inextp >= 56) _inextp = 1;
        var r = _table[_inext] - _table[_inextp];
        // Keeps the result below M, so that Unit stays below 1 and an exclusive upper bound is not
        // reached.
        if (r == M) r--;
        if (r < 0) r += M;
        _table[_inext] = r;
        return r;
    }

    private double Unit() => Sample() * (1.0 / M);

    /// <summary>
    /// The first sample gives the size and the parity of the second the sign. The shift maps -(M -
    /// 1) to 0 and M - 1 to just under 1.
    /// </summary>
    private double WideUnit()
    {
        var a = Sample();
        if (Sample() % 2 == 0) a = -a;
        return (a + (double)M - 1) / (2.0 * M - 1);
    }
}

/// <summary>The engine's global random source (<see cref="EngineRandom"/>), over the whole range of each draw.</summary>
public sealed class EngineRandomGenerator : IRandomGenerator
{
    public static readonly EngineRandomGenerator Instance = new();

    public int NewInt() => EngineRandom.Range(int.MinValue, int.MaxValue);

    /// <summary>
    /// Bounds go on unchecked, so equal or reversed ones follow EngineRandom's rules, not the
    /// exception SeedRandomGenerator throws.
    /// </summary>
    public int NewInt(int minInclusive, int maxExclusive) => EngineRandom.Range(minInclusive, maxExclusive);

    public float NewFloat() => EngineRandom.Range(float.MinValue, float.MaxValue);

    public float NewFloat(float minInclusive, float maxInclusive) => EngineRandom.Range(minInclusive, maxInclusive);
}

/// <summary>2D draws, percentage rolls and picks over any generator.</summary>
public static class RandomGeneratorExtensions
{
    public static Vector2Int NewVector2Int(this IRandomGenerator generator)
    {
        // The local fixes the order of draws: X first, then Y.
        var x = generator.NewInt();
        return new Vector2Int(x, generator.NewInt());
    }

    public static Vector2Int NewVector2Int(this IRandomGenerator generator, Vector2Int minInclusive, Vector2Int maxExclusive)
    {
        var x = generator.NewInt(minInclusive.x, maxExclusive.x);
        return new Vector2Int(x, generator.NewInt(minInclusive.y, maxExclusive.y));
    }

    public static Vector2 NewVector2(this IRandomGenerator generator)
    {
        var x = generator.NewFloat();
        return new Vector2(x, generator.NewFloat());
    }

    public static Vector2 NewVector2(this IRandomGenerator generator, Vector2 minInclusive, Vector2 maxInclusive)
    {
        var x = generator.NewFloat(minInclusive.X, maxInclusive.X);
        return new Vector2(x, generator.NewFloat(minInclusive.Y, maxInclusive.Y));
    }

    /// <summary>One draw in [0, 1] against the percentage clamped to [0, 1]; NaN never succeeds.</summary>
    public static bool NewPercentageRoll(this IRandomGenerator generator, float normalizedPercentage) =>
        generator.NewFloat(0f, 1f) <= Math.Clamp(normalizedPercentage, 0f, 1f);

    /// <summary>
    /// A failed roll still uses one draw but does not call the function.
    /// </summary>
    public static Optional<T> NewPercentageRollOptional<T>(this IRandomGenerator generator, float normalizedPercentage, Func<T> func) =>
        generator.NewPercentageRoll(normalizedPercentage) ? Optional<T>.Some(func()) : Optional<T>.None;

    public static bool TryGetRandom<T>(this IRandomGenerator generator, out T randomValue) where T : struct, Enum
    {
        var values = EnumInfo<T>.Values;
        randomValue = values.Length == 0 ? default : values[generator.NewInt(0, values.Length)];
        return values.Length != 0;
    }

    /// <summary>
    /// With SeedRandomGenerator an empty list draws index 0, which TryGet is left to reject.
    /// </summary>
    public static bool TryGetRandom<T>(this IRandomGenerator generator, IReadOnlyList<T> list, out T randomValue) =>
        list.TryGet(generator.NewInt(0, list.Count), out randomValue);

    public static bool TryGetRandom<T>(this IRandomGenerator generator, T[] array, out T randomValue) =>
        array.TryGet(generator.NewInt(0, array.Length), out randomValue);

    public static T UnsafeGetRandom<T>(this IRandomGenerator generator) where T : struct, Enum =>
        generator.TryGetRandom<T>(out var value) ? value : throw new InvalidOperationException("Could not get random enum value from enum " + typeof(T).Name);
}
