
namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>Equality of held values: the held value's own equality; two empty references are equal.</summary>
internal static class UnionEquality
{
    public static bool Same<T>(T mine, T theirs) => mine is null ? theirs is null : mine.Equals(theirs);
}
