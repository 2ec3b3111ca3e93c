using System.Buffers;

namespace Platform.Scene;

/// <summary>
/// A copy of a list taken before a walk whose callbacks may add to or take from the list, in an array rented from the
/// shared pool: the walk sees the list as it was and, once the pool holds arrays of the size, allocates nothing. Dispose
/// returns the array, cleared so that it keeps nothing alive.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
{
    private readonly T[] _items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => new(_items, 0, Count);

    public void Dispose()
    {
        if (_items.Length > 0) ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
