
namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>A value that holds exactly one of two alternatives.</summary>
public interface IOneOf<TFirst, TSecond>
{
    bool TryGetFirst(out TFirst value);
    bool TryGetSecond(out TSecond value);
    TFirst UnsafeGetFirst();
    TSecond UnsafeGetSecond();
}
