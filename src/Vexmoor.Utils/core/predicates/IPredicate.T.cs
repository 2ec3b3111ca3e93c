namespace Vexmoor.Utils.Predicates;

/// <summary>A condition on one argument, asked afresh at each call.</summary>
public interface IPredicate<in T>
{
    bool IsSatisfied(T arg);
}
