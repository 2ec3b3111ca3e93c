
/*
 * Holds one of two alternatives and records which in an index, so even a null value counts as
 * held. Values enter through Of or the implicit conversions and leave through the TryGet methods,
 * which report a mismatch, or the UnsafeGet ones, which throw. Equality and hashing look only at
 * the held side.
 */
namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>
/// A two-way union copied on assignment. A zero-initialised value holds the first alternative's default.
/// </summary>
public readonly struct OneOf<TFirst, TSecond> : IOneOf<TFirst, TSecond>, IEquatable<OneOf<TFirst, TSecond>>
{
    private readonly TFirst _first;
    private readonly TSecond _second;
    /// <summary>
    /// 0 for the first, 1 for the second; the field of the other side stays at its default.
    /// </summary>
    private readonly int _index;

    private OneOf(TFirst first)
    {
        _first = first;
        _second = default!;
        _index = 0;
    }

    private OneOf(TSecond second)
    {
        _first = default!;
        _second = second;
        _index = 1;
    }

    public bool HasFirst => _index == 0;
    public bool HasSecond => _index == 1;

    /// <summary>
    /// Needed when an alternative is an interface type, as C# does not apply user-defined
    /// conversions from interfaces.
    /// </summary>
    public static OneOf<TFirst, TSecond> Of(TFirst value) => new(value);
    public static OneOf<TFirst, TSecond> Of(TSecond value) => new(value);
    public static implicit operator OneOf<TFirst, TSecond>(TFirst value) => new(value);
    public static implicit operator OneOf<TFirst, TSecond>(TSecond value) => new(value);

    public bool TryGetFirst(out TFirst value)
    {
        // Assigned even on a mismatch, when it is only the default; use it only after true.
        value = _first;
        return HasFirst;
    }

    public bool TryGetSecond(out TSecond value)
    {
        value = _second;
        return HasSecond;
    }

    public TFirst UnsafeGetFirst() =>
        HasFirst ? _first : throw new InvalidOperationException("Tried to get first value from OneOf, but there was no value");

    public TSecond UnsafeGetSecond() =>
        HasSecond ? _second : throw new InvalidOperationException("Tried to get second value from OneOf, but there was no value");

    /// <summary>
    /// The index must match first: in a OneOf&lt;int, string&gt;, a held 0 and a held null string
    /// have identical fields but are unequal.
    /// </summary>
    public bool Equals(OneOf<TFirst, TSecond> other) =>
        _index == other._index && (HasFirst ? UnionEquality.Same(_first, other._first) : UnionEquality.Same(_second, other._second));

    public override bool Equals(object? obj) => obj is OneOf<TFirst, TSecond> other && Equals(other);
    /// <summary>
    /// The index is not mixed in, so 5 as int and 5 as long share a hash while being unequal, which
    /// hashing permits. A held null gives 0.
    /// </summary>
    public override int GetHashCode() => (HasFirst ? _first?.GetHashCode() : _second?.GetHashCode()) ?? 0;
    public override string ToString() => HasFirst ? OneOfExtensions.FormatValue(_first) : OneOfExtensions.FormatValue(_second);
    public static bool operator ==(OneOf<TFirst, TSecond> left, OneOf<TFirst, TSecond> right) => left.Equals(right);
    public static bool operator !=(OneOf<TFirst, TSecond> left, OneOf<TFirst, TSecond> right) => !left.Equals(right);
}
