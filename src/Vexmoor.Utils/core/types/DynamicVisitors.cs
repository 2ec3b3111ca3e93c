namespace Vexmoor.Utils.DynamicVisitor;

/// <summary>
/// Values by type, in insertion order. A lookup takes the exact type, or else the first stored type (in insertion
/// order) that the type derives from or implements.
/// </summary>
public class ByAssignableTypeStore<T>
{
    private readonly Dictionary<Type, T> _values = [];
    private readonly List<Type> _order = [];

    /// <summary>The value of exactly <paramref name="type"/>; a missing type throws a key-not-found error.</summary>
    public T this[Type type]
    {
        get => _values[type];
        set
        {
            if (!_values.ContainsKey(type)) _order.Add(type);
            _values[type] = value;
        }
    }

    public bool TryGetAction(Type type, out T value)
    {
        if (_values.TryGetValue(type, out value!)) return true;
        if (TryGetAssignableKeyType(type, out var keyType))
        {
            value = _values[keyType];
            return true;
        }
        value = default!;
        return false;
    }

    public bool TryGetAssignableKeyType(Type type, out Type assignableKeyType)
    {
        foreach (var stored in _order)
        {
            if (!stored.IsAssignableFrom(type)) continue;
            assignableKeyType = stored;
            return true;
        }
        assignableKeyType = null!;
        return false;
    }
}

/// <summary>Runs the handler registered for an object's run-time type.</summary>
public class ActionDynamicVisitor<TObj>
{
    private readonly ByAssignableTypeStore<Action<TObj>> _calls = new();

    public void Add<TConcrete>(Action<TConcrete> handler) where TConcrete : TObj =>
        _calls[typeof(TConcrete)] = obj => handler((TConcrete)obj!);

    public bool TryExecute(TObj? obj)
    {
        if (obj is null || !_calls.TryGetAction(obj.GetType(), out var call)) return false;
        call(obj);
        return true;
    }

    public void Execute(TObj? param)
    {
        if (!TryExecute(param)) throw new InvalidOperationException();
    }
}

/// <summary>Runs the handler registered for an object's run-time type, passing an extra argument through.</summary>
public class ActionDynamicVisitor<TObj, TArg>
{
    private readonly ByAssignableTypeStore<Action<TObj, TArg>> _calls = new();

    public void Add<TConcrete>(Action<TConcrete, TArg> handler) where TConcrete : TObj =>
        _calls[typeof(TConcrete)] = (obj, arg) => handler((TConcrete)obj!, arg);

    public bool TryExecute(TObj? obj, TArg arg)
    {
        if (obj is null || !_calls.TryGetAction(obj.GetType(), out var call)) return false;
        call(obj, arg);
        return true;
    }

    public void Execute(TObj? param, TArg arg)
    {
        if (!TryExecute(param, arg)) throw new InvalidOperationException();
    }
}

/// <summary>Gives the result of the handler registered for an object's run-time type.</summary>
public class FuncDynamicVisitor<TObj, TResult>
{
    private readonly ByAssignableTypeStore<Func<TObj, TResult>> _calls = new();

    public void Add<TConcrete>(Func<TConcrete, TResult> handler) where TConcrete : TObj =>
        _calls[typeof(TConcrete)] = obj => handler((TConcrete)obj!);

    public bool TryExecute(TObj? obj, out TResult result)
    {
        if (obj is null || !_calls.TryGetAction(obj.GetType(), out var call))
        {
            result = default!;
            return false;
        }
        result = call(obj);
        return true;
    }

    public TResult Execute(TObj? param) => TryExecute(param, out var result) ? result : throw new InvalidOperationException();
}

/// <summary>Gives the result of the handler registered for an object's run-time type, passing an extra argument through.</summary>
public class FuncDynamicVisitor<TObj, TArg, TResult>
{
    private readonly ByAssignableTypeStore<Func<TObj, TArg, TResult>> _calls = new();

    public void Add<TConcrete>(Func<TConcrete, TArg, TResult> handler) where TConcrete : TObj =>
        _calls[typeof(TConcrete)] = (obj, arg) => handler((TConcrete)obj!, arg);

    public bool TryExecute(TObj? obj, TArg arg, out TResult result)
    {
        if (obj is null || !_calls.TryGetAction(obj.GetType(), out var call))
        {
            result = default!;
            return false;
        }
        result = call(obj, arg);
        return true;
    }

    public TResult Execute(TObj? param, TArg arg) => TryExecute(param, arg, out var result) ? result : throw new InvalidOperationException();
}
