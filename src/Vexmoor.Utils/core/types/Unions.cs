
/*
 * Models a value that is one of three alternatives, as a struct (OneOf) and as an abstract class
 * (BaseOneOf) behind one interface. Both keep a field per alternative plus an index of 0, 1 or 2
 * fixed at construction, and readers go by the index, not by whether a field is null. Callers ask
 * through the TryGet methods, or use the UnsafeGet methods, which throw when another alternative
 * is held. Equality compares the indexes first and then hands the active field to UnionEquality;
 * hashing and text also use the active field alone.
 */
namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>A value that holds exactly one of three alternatives.</summary>
public interface IOneOf<TFirst, TSecond, TThird>
{
    /// <summary>
    /// Returns false when another alternative is held; the implementations here then write the
    /// type's default to value, so check the result before using it.
    /// </summary>
    bool TryGetFirst(out TFirst value);
    bool TryGetSecond(out TSecond value);
    bool TryGetThird(out TThird value);
    TFirst UnsafeGetFirst();
    TSecond UnsafeGetSecond();
    TThird UnsafeGetThird();
}

/// <summary>A three-way union copied on assignment.</summary>
public readonly struct OneOf<TFirst, TSecond, TThird> : IOneOf<TFirst, TSecond, TThird>, IEquatable<OneOf<TFirst, TSecond, TThird>>
{
    private readonly TFirst _first;
    private readonly TSecond _second;
    private readonly TThird _third;
    /// <summary>
    /// Decides which field counts. A default OneOf has index 0, so it reports a first value that is
    /// the default of TFirst.
    /// </summary>
    private readonly int _index;

    private OneOf(TFirst first, TSecond second, TThird third, int index)
    {
        _first = first;
        _second = second;
        _third = third;
        _index = index;
    }

    public bool HasFirst => _index == 0;
    public bool HasSecond => _index == 1;
    public bool HasThird => _index == 2;

    /// <summary>
    /// The Of overloads are told apart by argument type alone, so a call is ambiguous when two type
    /// arguments are the same.
    /// </summary>
    public static OneOf<TFirst, TSecond, TThird> Of(TFirst value) => new(value, default!, default!, 0);
    public static OneOf<TFirst, TSecond, TThird> Of(TSecond value) => new(default!, value, default!, 1);
    public static OneOf<TFirst, TSecond, TThird> Of(TThird value) => new(default!, default!, value, 2);
    /// <summary>
    /// C# ignores user-defined conversions from interface types, so an interface-typed value has to
    /// go through Of.
    /// </summary>
    public static implicit operator OneOf<TFirst, TSecond, TThird>(TFirst value) => Of(value);
    public static implicit operator OneOf<TFirst, TSecond, TThird>(TSecond value) => Of(value);
    public static implicit operator OneOf<TFirst, TSecond, TThird>(TThird value) => Of(value);

    public bool TryGetFirst(out TFirst value)
    {
        value = _first;
        return HasFirst;
    }

    public bool TryGetSecond(out TSecond value)
    {
        value = _second;
        return HasSecond;
    }

    public bool TryGetThird(out TThird value)
    {
        value = _third;
        return HasThird;
    }

    public TFirst UnsafeGetFirst() =>
        HasFirst ? _first : throw new InvalidOperationException("Tried to get first value from OneOf, but there was no value");

    public TSecond UnsafeGetSecond() =>
        HasSecond ? _second : throw new InvalidOperationException("Tried to get second value from OneOf, but there was no value");

    public TThird UnsafeGetThird() =>
        HasThird ? _third : throw new InvalidOperationException("Tried to get third value from OneOf, but there was no value");

    /// <summary>
    /// With int, string and bool as alternatives, 0 and false have indexes 0 and 2 and are unequal
    /// before any value is compared.
    /// </summary>
    public bool Equals(OneOf<TFirst, TSecond, TThird> other) => _index == other._index && _index switch
    {
        0 => UnionEquality.Same(_first, other._first),
        1 => UnionEquality.Same(_second, other._second),
        _ => UnionEquality.Same(_third, other._third),
    };

    public override bool Equals(object? obj) => obj is OneOf<TFirst, TSecond, TThird> other && Equals(other);

    /// <summary>
    /// The index is not mixed in: with int and bool alternatives, 0 and false both hash to 0 yet
    /// stay unequal, which the hash contract allows. A held null also hashes to 0.
    /// </summary>
    public override int GetHashCode() => _index switch
    {
        0 => _first?.GetHashCode() ?? 0,
        1 => _second?.GetHashCode() ?? 0,
        _ => _third?.GetHashCode() ?? 0,
    };

    public override string ToString() => _index switch
    {
        0 => OneOfExtensions.FormatValue(_first),
        1 => OneOfExtensions.FormatValue(_second),
        _ => OneOfExtensions.FormatValue(_third),
    };

    public static bool operator ==(OneOf<TFirst, TSecond, TThird> left, OneOf<TFirst, TSecond, TThird> right) => left.Equals(right);
    public static bool operator !=(OneOf<TFirst, TSecond, TThird> left, OneOf<TFirst, TSecond, TThird> right) => !left.Equals(right);
}

/// <summary>A three-way union shared by reference, the base of named unions.</summary>
public abstract class BaseOneOf<TFirst, TSecond, TThird> : IOneOf<TFirst, TSecond, TThird>
{
    private readonly TFirst _first = default!;
    private readonly TSecond _second = default!;
    private readonly TThird _third = default!;
    /// <summary>
    /// Stays 0 for the first-value constructor, which is why that one does not set it.
    /// </summary>
    private readonly int _index;

    protected BaseOneOf(TFirst first) => _first = first;

    protected BaseOneOf(TSecond second)
    {
        _second = second;
        _index = 1;
    }

    protected BaseOneOf(TThird third)
    {
        _third = third;
        _index = 2;
    }

    public bool HasFirst => _index == 0;
    public bool HasSecond => _index == 1;
    public bool HasThird => _index == 2;

    /// <summary>
    /// Virtual, so a derived class can change what callers get, but equality, hashing and text read
    /// the private fields directly.
    /// </summary>
    public virtual bool TryGetFirst(out TFirst value)
    {
        value = _first;
        return HasFirst;
    }

    public virtual bool TryGetSecond(out TSecond value)
    {
        value = _second;
        return HasSecond;
    }

    public virtual bool TryGetThird(out TThird value)
    {
        value = _third;
        return HasThird;
    }

    public virtual TFirst UnsafeGetFirst() =>
        HasFirst ? _first : throw new InvalidOperationException("Tried to get first value from BaseOneOf, but there was no value");

    public virtual TSecond UnsafeGetSecond() =>
        HasSecond ? _second : throw new InvalidOperationException("Tried to get second value from BaseOneOf, but there was no value");

    public virtual TThird UnsafeGetThird() =>
        HasThird ? _third : throw new InvalidOperationException("Tried to get third value from BaseOneOf, but there was no value");

    /// <summary>
    /// Runtime classes are not compared: two different named unions with the same three type
    /// arguments are equal when index and value match.
    /// </summary>
    private bool TypedEquals(BaseOneOf<TFirst, TSecond, TThird> other) => _index == other._index && _index switch
    {
        0 => UnionEquality.Same(_first, other._first),
        1 => UnionEquality.Same(_second, other._second),
        _ => UnionEquality.Same(_third, other._third),
    };

    public override bool Equals(object? obj) => obj is BaseOneOf<TFirst, TSecond, TThird> other && TypedEquals(other);

    public override int GetHashCode() => _index switch
    {
        0 => _first?.GetHashCode() ?? 0,
        1 => _second?.GetHashCode() ?? 0,
        _ => _third?.GetHashCode() ?? 0,
    };

    public override string ToString() => _index switch
    {
        0 => OneOfExtensions.FormatValue(_first),
        1 => OneOfExtensions.FormatValue(_second),
        _ => OneOfExtensions.FormatValue(_third),
    };

    /// <summary>
    /// Two nulls are equal, one null is not. TypedEquals is called directly, so an Equals override
    /// in a derived class does not affect this operator.
    /// </summary>
    public static bool operator ==(BaseOneOf<TFirst, TSecond, TThird>? left, BaseOneOf<TFirst, TSecond, TThird>? right) =>
        left is null ? right is null : right is not null && left.TypedEquals(right);

    public static bool operator !=(BaseOneOf<TFirst, TSecond, TThird>? left, BaseOneOf<TFirst, TSecond, TThird>? right) => !(left == right);
}
