
namespace Vexmoor.Utils.Predicates;

public class CallbackPredicate(Func<bool> callback) : IPredicate
{
    public bool IsSatisfied() => callback();
}
