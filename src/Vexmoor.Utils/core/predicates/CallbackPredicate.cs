
/*
 * Adapts a delegate to a condition; it runs again at each call and its exceptions pass through.
 */
namespace Vexmoor.Utils.Predicates;

public class CallbackPredicate(Func<bool> callback) : IPredicate
{
    private readonly Func<bool> _callback = callback;

    public bool IsSatisfied() => _callback();
}
