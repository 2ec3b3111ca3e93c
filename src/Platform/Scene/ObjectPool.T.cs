namespace Platform.Scene;

/// <summary>
/// A stack of free items plus a factory. <see cref="Get"/> pops the most recently pushed free item or calls the
/// factory; <see cref="Push"/> stores one (no reset runs); <see cref="Drain"/> empties the stack and returns
/// what it held.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Stack<T> _free = new();
    private readonly Func<T> _factory;

    public ObjectPool(Func<T> factory)
    {
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public int FreeCount => _free.Count;

    public T Get() => _free.Count > 0 ? _free.Pop() : _factory();

    public void Push(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _free.Push(item);
    }

    public List<T> Drain()
    {
        var items = new List<T>(_free);
        _free.Clear();
        return items;
    }
}
