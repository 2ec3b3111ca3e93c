
/*
 * Supplies a condition that fails at every call, through one shared, stateless instance.
 */
namespace Vexmoor.Utils.Predicates;

public sealed class NeverPredicate : IPredicate
{
    public static readonly NeverPredicate Instance = new();

    public bool IsSatisfied() => false;
}
