/*
 * Offers two small value holders that differ in how they track presence. Optional keeps a flag,
 * set only through Some, which turns null into None; the extensions build on TryGet and HasValue
 * to supply defaults, transform a held value (Map) or replace a missing one (MapNone). Either
 * keeps no flag and tests its two fields for null instead.
 */
namespace Vexmoor.Utils.Optionals
{
    /// <summary>
    /// A value or nothing. <see cref="Some"/> of an empty reference is <see cref="None"/>, so a held reference is never
    /// empty; a zero-initialised optional is <see cref="None"/>.
    /// </summary>
    public readonly struct Optional<T>
    {
        public static readonly Optional<T> None = default;

        private readonly T _value;

        /// <summary>
        /// Called only by Some after its null check, which is what keeps a held value from being
        /// null.
        /// </summary>
        private Optional(T value)
        {
            _value = value;
            HasValue = true;
        }

        public bool HasValue { get; }

        /// <summary>
        /// Only null becomes None: Some(0) holds 0, while a null int? gives None.
        /// </summary>
        public static Optional<T> Some(T value) => value is null ? None : new Optional<T>(value);

        /// <summary>
        /// The value passes through Some, so true with a null still gives None.
        /// </summary>
        public static Optional<T> Maybe(bool useValue, T value) => useValue ? Some(value) : None;

        /// <summary>
        /// valueFunc runs only when useValue is true, which suits a value that is costly or invalid
        /// to compute otherwise.
        /// </summary>
        public static Optional<T> Maybe(bool useValue, Func<T> valueFunc) => useValue ? Some(valueFunc()) : None;

        public bool TryGet(out T value)
        {
            // Holds the default of T when the result is false.
            value = _value;
            return HasValue;
        }

        public T UnsafeGet() =>
            HasValue ? _value : throw new InvalidOperationException("Tried to get value from Optional, but there was no value");

        /// <summary>
        /// Tests presence, not content: an Optional&lt;bool&gt; holding false converts to true.
        /// </summary>
        public static implicit operator bool(Optional<T> optional) => optional.HasValue;

        public static implicit operator Optional<T>(T value) => Some(value);

        /// <summary>
        /// A held value whose own ToString returns null prints as an empty string, not as "Empty".
        /// </summary>
        public override string ToString() => HasValue ? _value?.ToString() ?? string.Empty : "Empty";
    }

    /// <summary>Defaults and mapping of optionals; each returns a new value.</summary>
    public static class OptionalExtensions
    {
        public static T GetValueOrDefault<T>(this Optional<T> optional, T defaultValue) =>
            optional.TryGet(out var value) ? value : defaultValue;

        /// <summary>
        /// The function runs only when the optional is empty; the overload above takes a default
        /// already computed.
        /// </summary>
        public static T GetValueOrDefault<T>(this Optional<T> optional, Func<T> defaultValueFunc) =>
            optional.TryGet(out var value) ? value : defaultValueFunc();

        /// <summary>
        /// func is skipped for None, and a null result becomes None through Some.
        /// </summary>
        public static Optional<TDestiny> Map<TSource, TDestiny>(this Optional<TSource> optional, Func<TSource, TDestiny> func) =>
            optional.TryGet(out var value) ? Optional<TDestiny>.Some(func(value)) : Optional<TDestiny>.None;

        /// <summary>
        /// Returns func's optional as it is, so chained steps do not nest one optional in another.
        /// </summary>
        public static Optional<TDestiny> Map<TSource, TDestiny>(this Optional<TSource> optional, Func<TSource, Optional<TDestiny>> func) =>
            optional.TryGet(out var value) ? func(value) : Optional<TDestiny>.None;

        /// <summary>
        /// func runs only when there is no value, and may itself return None, so fallbacks can be
        /// chained.
        /// </summary>
        public static Optional<T> MapNone<T>(this Optional<T> optional, Func<Optional<T>> func) =>
            optional.HasValue ? optional : func();

        public static Optional<T> MapNone<T>(this Optional<T> optional, Optional<T> other) =>
            optional.HasValue ? optional : other;

        /// <summary>
        /// A null fallback leaves the result None.
        /// </summary>
        public static Optional<T> MapNone<T>(this Optional<T> optional, T value) =>
            optional.HasValue ? optional : Optional<T>.Some(value);

        public static Optional<T> MapNone<T>(this Optional<T> optional, Func<T> func) =>
            optional.HasValue ? optional : Optional<T>.Some(func());
    }
}

namespace Vexmoor.Utils.Either
{
    /// <summary>
    /// A two-way holder that tells its alternatives apart by emptiness: an alternative is present when its field is
    /// not an empty reference (a plain value is always present).
    /// </summary>
    public readonly struct Either<TFirst, TSecond>
    {
        /// <summary>
        /// No tag records the chosen side; presence is read from these two fields alone.
        /// </summary>
        private readonly TFirst _first;
        private readonly TSecond _second;

        private Either(TFirst first, TSecond second)
        {
            _first = first;
            _second = second;
        }

        /// <summary>
        /// Fills the other side with its default. For Either&lt;string, Uri&gt;, Of("a") stores "a"
        /// and null, so only the first is present; a null string would leave neither present.
        /// </summary>
        public static Either<TFirst, TSecond> Of(TFirst value) => new(value, default!);
        public static Either<TFirst, TSecond> Of(TSecond value) => new(default!, value);
        public static implicit operator Either<TFirst, TSecond>(TFirst value) => Of(value);
        public static implicit operator Either<TFirst, TSecond>(TSecond value) => Of(value);

        public bool HasFirst() => _first is not null;
        public bool HasSecond() => _second is not null;

        public bool TryGetFirst(out TFirst value)
        {
            // Assigned whatever the result; on false it is null.
            value = _first;
            return HasFirst();
        }

        public bool TryGetSecond(out TSecond value)
        {
            value = _second;
            return HasSecond();
        }

        /// <summary>
        /// Throws when the first field is null, whether the second was chosen or a null was passed
        /// in.
        /// </summary>
        public TFirst UnsafeGetFirst() =>
            HasFirst() ? _first : throw new InvalidOperationException("Tried to get first value from Either, but there was no value");

        public TSecond UnsafeGetSecond() =>
            HasSecond() ? _second : throw new InvalidOperationException("Tried to get second value from Either, but there was no value");
    }
}
