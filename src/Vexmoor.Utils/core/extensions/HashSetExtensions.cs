
/*
 * Adds a sequence to a set in place; elements already present change nothing.
 */
namespace Vexmoor.Utils.Extensions;

public static class HashSetExtensions
{
    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> sequence)
    {
        foreach (var element in sequence) set.Add(element);
    }
}
