namespace Vexmoor.Utils.Predicates;

/// <summary>All of the conditions for one argument (true when there are none); walked live at each call.</summary>
public class AndPredicate<T>(IReadOnlyCollection<IPredicate<T>> conditions) : IPredicate<T>
{
    private readonly IReadOnlyCollection<IPredicate<T>> _conditions = conditions;

    public bool IsSatisfied(T arg)
    {
        foreach (var condition in _conditions)
            if (!condition.IsSatisfied(arg)) return false;
        return true;
    }
}
