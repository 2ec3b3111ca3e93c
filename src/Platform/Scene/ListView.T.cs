using System.Collections;

namespace Platform.Scene;

/// <summary>
/// A read-only view of a list whose <c>foreach</c> uses the list's struct enumerator, so walking the scene tree
/// every frame allocates nothing (an <see cref="IReadOnlyList{T}"/> property would box an enumerator per loop).
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    public ListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
