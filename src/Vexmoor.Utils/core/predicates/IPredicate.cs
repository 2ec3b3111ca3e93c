
namespace Vexmoor.Utils.Predicates;

/// <summary>A condition without input, asked afresh at each call.</summary>
public interface IPredicate
{
    bool IsSatisfied();
}
