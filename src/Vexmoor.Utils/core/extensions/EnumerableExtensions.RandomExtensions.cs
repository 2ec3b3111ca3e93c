using Vexmoor.Utils.Di.Random;

namespace Vexmoor.Utils.Extensions;

// Random picks. The order and number of draws are part of the behaviour: a seeded source gives the same picks.
public static partial class EnumerableExtensions
{
    /// <summary>One element, uniformly.</summary>
    public static T TakeRandom<T>(this IEnumerable<T> sequence, IRandomGenerator randomGenerator)
    {
        var list = sequence.ToReadOnlyList();
        return list[randomGenerator.NewInt(0, list.Count)];
    }

    /// <summary>One element, uniformly, from the standard generator.</summary>
    public static T TakeRandom<T>(this IEnumerable<T> sequence, Random random)
    {
        var list = sequence.ToReadOnlyList();
        return list[random.Next(0, list.Count)];
    }

    public static int TakeRandomIndex<T>(this IEnumerable<T> sequence, IRandomGenerator randomGenerator) =>
        randomGenerator.NewInt(0, sequence.ToReadOnlyList().Count);

    public static IEnumerable<T> TakeRandom<T>(this IEnumerable<T> sequence, IRandomGenerator randomGenerator, int count) =>
        sequence.TakeRandomNonRepeating(randomGenerator, count);

    public static IEnumerable<T> TakeRandom<T>(this IEnumerable<T> sequence, IRandomGenerator randomGenerator, int count, bool isRepeating) =>
        isRepeating ? sequence.TakeRandomRepeating(randomGenerator, count) : sequence.TakeRandomNonRepeating(randomGenerator, count);

    /// <summary>
    /// Lazily, up to <paramref name="count"/> elements of distinct positions in random order: each enumeration draws
    /// one key per element (all of them, in order) and takes the first ones of the stable sort by key.
    /// </summary>
    public static IEnumerable<T> TakeRandomNonRepeating<T>(this IEnumerable<T> sequence, IRandomGenerator randomGenerator, int count) =>
        RandomOrder(sequence, randomGenerator.NewInt).Take(count);

    public static IEnumerable<T> TakeRandomNonRepeating<T>(this IEnumerable<T> sequence, Random random, int count) =>
        RandomOrder(sequence, random.Next).Take(count);

    /// <summary>
    /// <paramref name="count"/> elements drawn with repetition. The elements are first put in random order (one key
    /// draw each), which changes nothing about the picks but advances the generator as callers expect.
    /// </summary>
    public static T[] TakeRandomRepeating<T>(this IEnumerable<T> sequence, IRandomGenerator randomGenerator, int count)
    {
        var shuffled = RandomOrder(sequence, randomGenerator.NewInt).ToList();
        var picks = new T[count];
        for (var i = 0; i < picks.Length; i++) picks[i] = shuffled.TakeRandom(randomGenerator);
        return picks;
    }

    // A stable sort by one drawn key per element, in source order; every enumeration draws afresh, and every
    // element gets its key even where the sort would not need it.
    private static IEnumerable<T> RandomOrder<T>(IEnumerable<T> sequence, Func<int> drawKey)
    {
        var keyed = sequence.Select(element => (Element: element, Key: drawKey())).ToList();
        foreach (var (element, _) in keyed.OrderBy(static pair => pair.Key)) yield return element;
    }

    /// <summary>One element with probability proportional to its weight (weights are taken as they are).</summary>
    public static T TakeRandomWeighted<T>(this IEnumerable<T> sequence, IRandomGenerator randomGenerator, Func<T, float> getWeight)
    {
        var list = sequence.ToReadOnlyList();
        var total = 0f;
        for (var i = 0; i < list.Count; i++) total += getWeight(list[i]);
        var remaining = total * randomGenerator.NewFloat(0f, 1f);
        for (var i = 0; i < list.Count; i++)
        {
            remaining -= getWeight(list[i]);
            if (remaining <= 0f) return list[i];
        }
        throw new InvalidOperationException("This should never happen. No element was selected.");
    }
}
