using Kestrow.App.Randomness;
using Kestrow.Core.Numbers;

namespace Kestrow.Core.Collections;

/// <summary>Clamped and wrapped indexing, and the seeded in-place shuffle that shuffled level orders rely on.</summary>
public static class IListExtensions
{
    public static T? GetAtIndexClamped<T>(this IList<T> collection, int index) =>
        collection.Count == 0 ? default : collection[Math.Clamp(index, 0, collection.Count - 1)];

    public static T? GetAtIndexWrapped<T>(this IList<T> collection, int index) =>
        collection.Count == 0 ? default : collection[index.Mod(collection.Count)];

    /// <summary>−1 for an empty list; else the index wrapped into the list.</summary>
    public static int GetIndexWrapped<T>(this IList<T> collection, int index) =>
        collection.Count == 0 ? -1 : index.Mod(collection.Count);

    /// <summary>
    /// Fisher-Yates from the back, one draw per step (count − 1 draws; none for 0 or 1 elements), so an equally
    /// seeded stream gives the same permutation. Without a stream it draws from <see cref="RandomService.Game"/>.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, IRandomService? randomService = null)
    {
        var n = list.Count;
        if (n <= 1) return;
        randomService ??= RandomService.Game;
        while (n > 1)
        {
            var k = randomService.Int(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
