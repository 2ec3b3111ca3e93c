
namespace Vexmoor.Utils.Predicates;

/// <summary>All of the conditions (true when there are none); the collection is walked live at each call.</summary>
public class AndPredicate(IReadOnlyCollection<IPredicate> conditions) : IPredicate
{
    private readonly IReadOnlyCollection<IPredicate> _conditions = conditions;

    public bool IsSatisfied()
    {
        foreach (var condition in _conditions)
            if (!condition.IsSatisfied()) return false;
        return true;
    }
}
