/*
 * Supplies fallbacks and transformations for Optional without unwrapping it by hand. Overloads
 * taking a function call it only when its result is needed, which suits costly defaults.
 */
namespace Vexmoor.Utils.Optionals;

/// <summary>Defaults and mapping of optionals; each returns a new value.</summary>
public static class OptionalExtensions
{
    public static T GetValueOrDefault<T>(this Optional<T> optional, T defaultValue) =>
        optional.TryGet(out var value) ? value : defaultValue;

    public static T GetValueOrDefault<T>(this Optional<T> optional, Func<T> defaultValueFunc) =>
        optional.TryGet(out var value) ? value : defaultValueFunc();

    /// <summary>
    /// A null result from func becomes None, because it goes through Some.
    /// </summary>
    public static Optional<TDestiny> Map<TSource, TDestiny>(this Optional<TSource> optional, Func<TSource, TDestiny> func) =>
        optional.TryGet(out var value) ? Optional<TDestiny>.Some(func(value)) : Optional<TDestiny>.None;

    /// <summary>
    /// Returns func's optional as it is, so chained steps don't nest one optional in another.
    /// </summary>
    public static Optional<TDestiny> Map<TSource, TDestiny>(this Optional<TSource> optional, Func<TSource, Optional<TDestiny>> func) =>
        optional.TryGet(out var value) ? func(value) : Optional<TDestiny>.None;

    public static Optional<T> MapNone<T>(this Optional<T> optional, Func<Optional<T>> func) =>
        optional.HasValue ? optional : func();

    public static Optional<T> MapNone<T>(this Optional<T> optional, Optional<T> other) =>
        optional.HasValue ? optional : other;

    /// <summary>
    /// A null fallback still leaves None.
    /// </summary>
    public static Optional<T> MapNone<T>(this Optional<T> optional, T value) =>
        optional.HasValue ? optional : Optional<T>.Some(value);

    /// <summary>
    /// Runs func only for an empty optional; its null result also gives None.
    /// </summary>
    public static Optional<T> MapNone<T>(this Optional<T> optional, Func<T> func) =>
        optional.HasValue ? optional : Optional<T>.Some(func());
}
