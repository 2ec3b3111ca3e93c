
namespace Vexmoor.Utils.Predicates;

/// <summary>Any of the conditions (false when there are none); walked live at each call.</summary>
public class OrPredicate(IReadOnlyCollection<IPredicate> conditions) : IPredicate
{
    private readonly IReadOnlyCollection<IPredicate> _conditions = conditions;

    public bool IsSatisfied()
    {
        foreach (var condition in _conditions)
            if (condition.IsSatisfied()) return true;
        return false;
    }
}
