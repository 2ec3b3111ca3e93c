/*
 * Builds vectors, chance rolls and random picks from the four draws of an IRandomGenerator. The
 * methods keep no state of their own, so with a seeded generator the results depend only on the
 * seed and the order of calls. Each vector takes two draws and each roll one, so adding or
 * removing a call shifts what later calls receive.
 */
using System.Numerics;
using Platform.Mathematics;
using Vexmoor.Utils.Enums.Utils;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Di.Random;

/// <summary>2D draws, percentage rolls and picks over any generator.</summary>
public static class RandomGeneratorExtensions
{
    public static Vector2Int NewVector2Int(this IRandomGenerator generator)
    {
        // X is drawn before Y; swapping them would change the vectors a given seed produces.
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
    /// The function runs only when the roll succeeds, so a costly or side-effecting one is skipped
    /// on failure.
    /// </summary>
    public static Optional<T> NewPercentageRollOptional<T>(this IRandomGenerator generator, float normalizedPercentage, Func<T> func) =>
        generator.NewPercentageRoll(normalizedPercentage) ? Optional<T>.Some(func()) : Optional<T>.None;

    public static bool TryGetRandom<T>(this IRandomGenerator generator, out T randomValue) where T : struct, Enum
    {
        var values = EnumInfo<T>.Values;
        // An enum without values yields default and takes no draw. With three values the index is
        // 0, 1 or 2.
        randomValue = values.Length == 0 ? default : values[generator.NewInt(0, values.Length)];
        return values.Length != 0;
    }

    /// <summary>
    /// The draw happens even for an empty list, so the generator must accept NewInt(0, 0); TryGet
    /// then decides whether that index exists.
    /// </summary>
    public static bool TryGetRandom<T>(this IRandomGenerator generator, IReadOnlyList<T> list, out T randomValue) =>
        list.TryGet(generator.NewInt(0, list.Count), out randomValue);

    public static bool TryGetRandom<T>(this IRandomGenerator generator, T[] array, out T randomValue) =>
        array.TryGet(generator.NewInt(0, array.Length), out randomValue);

    /// <summary>
    /// For enums known to have values; an empty one throws instead of returning false.
    /// </summary>
    public static T UnsafeGetRandom<T>(this IRandomGenerator generator) where T : struct, Enum =>
        generator.TryGetRandom<T>(out var value) ? value : throw new InvalidOperationException("Could not get random enum value from enum " + typeof(T).Name);
}
