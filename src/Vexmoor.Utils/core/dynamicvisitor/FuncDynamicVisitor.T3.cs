namespace Vexmoor.Utils.DynamicVisitor;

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
