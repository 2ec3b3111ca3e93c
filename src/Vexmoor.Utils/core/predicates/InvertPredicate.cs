
/*
 * Negates another condition, which is asked anew at each call.
 */
namespace Vexmoor.Utils.Predicates;

public class InvertPredicate(IPredicate predicate) : IPredicate
{
    private readonly IPredicate _predicate = predicate;

    public bool IsSatisfied() => !_predicate.IsSatisfied();
}
