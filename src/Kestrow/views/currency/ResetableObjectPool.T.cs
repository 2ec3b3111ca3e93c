namespace Kestrow.Views.Currency;

/// <summary>
/// A pool of reusable objects made by a factory; the reset callback hears (object, true) when an object is taken
/// and (object, false) when it comes back.
/// </summary>
public sealed class ResetableObjectPool<T>
{
    private readonly Stack<T> _pool = new();
    private readonly Func<T> _factory;
    private readonly Action<T, bool> _resetMethod;

    public ResetableObjectPool(Func<T> factory, Action<T, bool> resetMethod)
    {
        _factory = factory;
        _resetMethod = resetMethod;
    }

    public int Count => _pool.Count;

    public T Get()
    {
        var obj = _pool.Count > 0 ? _pool.Pop() : _factory();
        _resetMethod(obj, true);
        return obj;
    }

    public void Push(T obj)
    {
        _pool.Push(obj);
        _resetMethod(obj, false);
    }
}
