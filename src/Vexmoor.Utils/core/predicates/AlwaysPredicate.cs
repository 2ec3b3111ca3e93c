
/*
 * Supplies a condition that holds at every call, through one shared, stateless instance.
 */
namespace Vexmoor.Utils.Predicates;

public sealed class AlwaysPredicate : IPredicate
{
    public static readonly AlwaysPredicate Instance = new();

    public bool IsSatisfied() => true;
}
