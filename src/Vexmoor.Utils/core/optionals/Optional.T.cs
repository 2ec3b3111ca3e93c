namespace Vexmoor.Utils.Optionals;

/// <summary>
/// A value or nothing. <see cref="Some"/> of an empty reference is <see cref="None"/>, so a held reference is never
/// empty; a zero-initialised optional is <see cref="None"/>.
/// </summary>
public readonly struct Optional<T>
{
    public static readonly Optional<T> None = default;

    private readonly T _value;

    private Optional(T value)
    {
        _value = value;
        HasValue = true;
    }

    public bool HasValue { get; }

    public static Optional<T> Some(T value) => value is null ? None : new Optional<T>(value);

    public static Optional<T> Maybe(bool useValue, T value) => useValue ? Some(value) : None;

    public static Optional<T> Maybe(bool useValue, Func<T> valueFunc) => useValue ? Some(valueFunc()) : None;

    public bool TryGet(out T value)
    {
        value = _value;
        return HasValue;
    }

    public T UnsafeGet() =>
        HasValue ? _value : throw new InvalidOperationException("Tried to get value from Optional, but there was no value");

    public static implicit operator bool(Optional<T> optional) => optional.HasValue;

    public static implicit operator Optional<T>(T value) => Some(value);

    public override string ToString() => HasValue ? _value?.ToString() ?? string.Empty : "Empty";
}
