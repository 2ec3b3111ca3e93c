using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// A copy of a list taken before a walk whose callbacks may add to or take from the list, in an array the walking
/// thread keeps for such copies: the walk sees the list as it was and, once the thread has walked a tree of the same
/// shape, allocates nothing. Dispose hands the array back, cleared so that it keeps nothing alive.
/// </summary>
/// <remarks>
/// Walks nest (a child's inside its parent's), so one walk holds several arrays of one size at once. The runtime's
/// shared pool keeps one array of a size per thread and the others per processor, so a thread moved to another
/// processor between walks missed them and allocated again; the arrays here belong to the thread.
/// </remarks>
internal readonly struct PooledCopy<T> : IDisposable
{
    // More than a walk as deep as this at once is not kept: the arrays past it are left to the collector.
    private const int MostKept = 64;

    [ThreadStatic] private static List<T[]>? t_free;

    private readonly T[] _items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => new(_items, 0, Count);

    public void Dispose()
    {
        if (_items.Length == 0) return;
        Array.Clear(_items, 0, Count);
        var free = t_free ??= new List<T[]>();
        if (free.Count < MostKept) free.Add(_items);
    }

    private static T[] Rent(int count)
    {
        if (t_free is { } free)
        {
            for (var i = free.Count - 1; i >= 0; i--)
            {
                var items = free[i];
                if (items.Length < count) continue;
                free.RemoveAt(i);
                return items;
            }
        }
        return new T[BitOperations.RoundUpToPowerOf2((uint)count)];
    }
}
