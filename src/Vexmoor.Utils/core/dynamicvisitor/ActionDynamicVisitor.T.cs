/*
 * Wraps each typed handler in a cast and stores it by type, so one call can dispatch any TObj.
 */
namespace Vexmoor.Utils.DynamicVisitor;

/// <summary>Runs the handler registered for an object's run-time type.</summary>
public class ActionDynamicVisitor<TObj>
{
    private readonly ByAssignableTypeStore<Action<TObj>> _calls = new();

    /// <summary>
    /// Adding a type again replaces its handler.
    /// </summary>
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
        // Null and unmatched types both end here.
        if (!TryExecute(param)) throw new InvalidOperationException();
    }
}
