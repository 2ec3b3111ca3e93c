using Kestrow.App.Randomness;

namespace Kestrow.Core.Collections;

/// <summary>Picks one item of (item, weight) pairs with a given generator, in proportion to the weights.</summary>
public static class WeightedRandom
{
    public static T? GetItem<T>(IRandomService rng, (T Item, float Weight)[] items) => GetItem(rng, (IEnumerable<(T, float)>)items);

    /// <summary>
    /// One draw r; the first pair whose running weight sum reaches total × r wins. An empty list gives the
    /// default value (the draw is still taken). The sequence is enumerated twice.
    /// </summary>
    public static T? GetItem<T>(IRandomService rng, IEnumerable<(T Item, float Weight)> items)
    {
        var total = 0f;
        foreach (var (_, weight) in items) total += weight;
        var threshold = total * rng.Float();
        var sum = 0f;
        foreach (var (item, weight) in items)
        {
            sum += weight;
            if (threshold <= sum) return item;
        }
        return default;
    }
}
