using Kestrow.App.Randomness;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class IEnumerableExtensions
{
    /// <summary>
    /// One element with probability proportional to its weight: r is uniform in [0, sum) and the first element
    /// whose running sum reaches r is chosen. None for an empty collection, or when no running sum reaches r.
    /// </summary>
    public static T? GetWeightedRandom<T>(this IEnumerable<T> collection, Func<T, float> weightSelector, RandomService random)
    {
        var items = collection as IReadOnlyList<T> ?? collection.ToList();
        var sum = 0f;
        foreach (var item in items) sum += weightSelector(item);
        // The draw is made even for an empty collection, so the stream advances the same way whatever is offered.
        var r = random.Float(0f, sum);
        return PickWeighted(items, weightSelector, r);
    }

    /// <summary>The element that the draw <paramref name="r"/> falls on.</summary>
    public static T? PickWeighted<T>(IReadOnlyList<T> items, Func<T, float> weightSelector, float r)
    {
        if (items.Count == 0) return default;
        var running = 0f;
        foreach (var item in items)
        {
            running += weightSelector(item);
            if (r <= running) return item;
        }
        return default;
    }
}
