
/*
 * Holds one value of either of two types, with an index fixed at construction telling which slot
 * is live. The getters, equality, hashing and text all branch on that index, so the idle slot,
 * left at its default, takes no part in a comparison. A derived type picks the side by the
 * protected constructor it calls.
 */
namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>A two-way union shared by reference, the base of named unions.</summary>
public abstract class BaseOneOf<TFirst, TSecond> : IOneOf<TFirst, TSecond>
{
    private readonly TFirst _first = default!;
    private readonly TSecond _second = default!;
    private readonly int _index;

    protected BaseOneOf(TFirst first)
    {
        _first = first;
        _index = 0;
    }

    protected BaseOneOf(TSecond second)
    {
        _second = second;
        _index = 1;
    }

    public bool HasFirst => _index == 0;
    public bool HasSecond => _index == 1;

    public virtual bool TryGetFirst(out TFirst value)
    {
        // When the second side is live this hands out the default of TFirst, so callers check the
        // result first.
        value = _first;
        return HasFirst;
    }

    public virtual bool TryGetSecond(out TSecond value)
    {
        value = _second;
        return HasSecond;
    }

    public virtual TFirst UnsafeGetFirst() =>
        HasFirst ? _first : throw new InvalidOperationException("Tried to get first value from BaseOneOf, but there was no value");

    public virtual TSecond UnsafeGetSecond() =>
        HasSecond ? _second : throw new InvalidOperationException("Tried to get second value from BaseOneOf, but there was no value");

    /// <summary>
    /// The index is compared first, so a first 5 and a second 5 differ even though the numbers
    /// match.
    /// </summary>
    private bool TypedEquals(BaseOneOf<TFirst, TSecond> other) =>
        _index == other._index && (HasFirst ? UnionEquality.Same(_first, other._first) : UnionEquality.Same(_second, other._second));

    /// <summary>
    /// The runtime type is not compared: two different derived classes with the same type arguments
    /// can be equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is BaseOneOf<TFirst, TSecond> other && TypedEquals(other);
    public override int GetHashCode() => (HasFirst ? _first?.GetHashCode() : _second?.GetHashCode()) ?? 0;
    public override string ToString() => HasFirst ? OneOfExtensions.FormatValue(_first) : OneOfExtensions.FormatValue(_second);

    public static bool operator ==(BaseOneOf<TFirst, TSecond>? left, BaseOneOf<TFirst, TSecond>? right) =>
        left is null ? right is null : right is not null && left.TypedEquals(right);

    public static bool operator !=(BaseOneOf<TFirst, TSecond>? left, BaseOneOf<TFirst, TSecond>? right) => !(left == right);
}
