using Vexmoor.Utils.Di.Random;

namespace Vexmoor.Utils.Extensions;

public static partial class ListExtensions
{
    /// <summary>
    /// Permutes the list in place, uniformly over all orders: from the last index down to 1, swaps each place with a
    /// place drawn from 0 to itself inclusive (count − 1 draws; lists of 0 or 1 elements draw nothing).
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, IRandomGenerator randomGenerator)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = randomGenerator.NewInt(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
