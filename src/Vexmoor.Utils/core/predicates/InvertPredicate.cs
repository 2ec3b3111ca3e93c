
namespace Vexmoor.Utils.Predicates;

public class InvertPredicate(IPredicate predicate) : IPredicate
{
    public bool IsSatisfied() => !predicate.IsSatisfied();
}
