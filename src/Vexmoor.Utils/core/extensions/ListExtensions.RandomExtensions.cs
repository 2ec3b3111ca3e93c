using Vexmoor.Utils.Di.Random;

namespace Vexmoor.Utils.Extensions;

public static partial class ListExtensions
{
    /// <summary>
    /// Permutes the list in place: from the last index down to 1, swaps each place with a place drawn strictly below
    /// it (count − 1 draws; lists of 0 or 1 elements draw nothing). Since the drawn place is never the place itself,
    /// every element moves: the result is one cycle through all positions, and a pair always comes back swapped.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, IRandomGenerator randomGenerator)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = randomGenerator.NewInt(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
