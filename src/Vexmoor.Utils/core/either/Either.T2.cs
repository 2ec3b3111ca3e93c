namespace Vexmoor.Utils.Either;

/// <summary>
/// A two-way holder that tells its alternatives apart by emptiness: an alternative is present when its field is
/// not an empty reference (a plain value is always present).
/// </summary>
public readonly struct Either<TFirst, TSecond>
{
    private readonly TFirst _first;
    private readonly TSecond _second;

    private Either(TFirst first, TSecond second)
    {
        _first = first;
        _second = second;
    }

    public static Either<TFirst, TSecond> Of(TFirst value) => new(value, default!);
    public static Either<TFirst, TSecond> Of(TSecond value) => new(default!, value);
    public static implicit operator Either<TFirst, TSecond>(TFirst value) => Of(value);
    public static implicit operator Either<TFirst, TSecond>(TSecond value) => Of(value);

    public bool HasFirst() => _first is not null;
    public bool HasSecond() => _second is not null;

    public bool TryGetFirst(out TFirst value)
    {
        value = _first;
        return HasFirst();
    }

    public bool TryGetSecond(out TSecond value)
    {
        value = _second;
        return HasSecond();
    }

    public TFirst UnsafeGetFirst() =>
        HasFirst() ? _first : throw new InvalidOperationException("Tried to get first value from Either, but there was no value");

    public TSecond UnsafeGetSecond() =>
        HasSecond() ? _second : throw new InvalidOperationException("Tried to get second value from Either, but there was no value");
}
