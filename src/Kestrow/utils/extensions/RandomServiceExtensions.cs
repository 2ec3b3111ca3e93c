using Kestrow.App.Randomness;

namespace Vexmoor.Utils.Extensions;

public static class RandomServiceExtensions
{
    /// <summary>A random element of a non-empty sequence.</summary>
    public static T TakeRandom<T>(this IEnumerable<T> enumerable, RandomService randomService)
    {
        var list = enumerable.ToReadOnlyList();
        return list[randomService.Int(0, list.Count)];
    }
}
