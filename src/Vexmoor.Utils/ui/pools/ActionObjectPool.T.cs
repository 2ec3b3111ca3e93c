
namespace Vexmoor.Utils.Pools;

/// <summary>
/// A pool of objects with create, get, release and destroy actions: a release past <see cref="MaxSize"/> free
/// objects destroys the object instead, and with collection checks a second release of the same object is an error.
/// </summary>
public sealed class ActionObjectPool<T>(Func<T> create, Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null, Action<T>? actionOnDestroy = null,
    bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000) where T : class
{
    private readonly List<T> _free = new(defaultCapacity);

    public int MaxSize { get; } = maxSize;

    public int CountInactive => _free.Count;

    public T Get()
    {
        T item;
        if (_free.Count > 0)
        {
            item = _free[^1];
            _free.RemoveAt(_free.Count - 1);
        }
        else item = create();
        actionOnGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (collectionCheck && _free.Contains(item)) throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        actionOnRelease?.Invoke(item);
        if (_free.Count < MaxSize) _free.Add(item);
        else actionOnDestroy?.Invoke(item);
    }

    public void Clear()
    {
        foreach (var item in _free) actionOnDestroy?.Invoke(item);
        _free.Clear();
    }
}
