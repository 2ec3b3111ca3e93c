/*
 * Stores typed handlers behind a cast and picks one by the object's type; the argument plays no
 * part in the choice.
 */
namespace Vexmoor.Utils.DynamicVisitor;

/// <summary>Runs the handler registered for an object's run-time type, passing an extra argument through.</summary>
public class ActionDynamicVisitor<TObj, TArg>
{
    private readonly ByAssignableTypeStore<Action<TObj, TArg>> _calls = new();

    public void Add<TConcrete>(Action<TConcrete, TArg> handler) where TConcrete : TObj =>
        _calls[typeof(TConcrete)] = (obj, arg) => handler((TConcrete)obj!, arg);

    public bool TryExecute(TObj? obj, TArg arg)
    {
        // Without an exact match the earliest added assignable type wins, so add derived types
        // before their bases.
        if (obj is null || !_calls.TryGetAction(obj.GetType(), out var call)) return false;
        call(obj, arg);
        return true;
    }

    public void Execute(TObj? param, TArg arg)
    {
        if (!TryExecute(param, arg)) throw new InvalidOperationException();
    }
}
