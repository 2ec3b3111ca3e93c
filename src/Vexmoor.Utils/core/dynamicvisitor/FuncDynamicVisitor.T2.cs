/*
 * Maps an object to a result through typed handlers stored behind a cast.
 */
namespace Vexmoor.Utils.DynamicVisitor;

/// <summary>Gives the result of the handler registered for an object's run-time type.</summary>
public class FuncDynamicVisitor<TObj, TResult>
{
    private readonly ByAssignableTypeStore<Func<TObj, TResult>> _calls = new();

    public void Add<TConcrete>(Func<TConcrete, TResult> handler) where TConcrete : TObj =>
        _calls[typeof(TConcrete)] = obj => handler((TConcrete)obj!);

    /// <summary>
    /// The answer tells whether a handler was found, not what it returned: a handler that gives
    /// null still yields true.
    /// </summary>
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

    /// <summary>
    /// Throws for null or an unmatched type, where TryExecute answers false.
    /// </summary>
    public TResult Execute(TObj? param) => TryExecute(param, out var result) ? result : throw new InvalidOperationException();
}
