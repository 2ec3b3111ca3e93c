/*
 * Reads a two-way union by asking for the first alternative and treating a refusal as the second,
 * so callers need no test of their own.
 */
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>Matching, switching and optional conversions of two-way unions.</summary>
public static class OnOfTwoExtensions
{
    /// <summary>
    /// The unsafe getter runs only after TryGetFirst has refused, which leaves the second as the
    /// one held.
    /// </summary>
    public static TReturn Match<TFirst, TSecond, TReturn>(this IOneOf<TFirst, TSecond> oneOf,
        Func<TFirst, TReturn> firstAction, Func<TSecond, TReturn> secondAction) =>
        oneOf.TryGetFirst(out var value) ? firstAction(value) : secondAction(oneOf.UnsafeGetSecond());

    /// <summary>
    /// Takes the struct, not the interface, so the returned IOneOf is a boxed copy.
    /// </summary>
    public static IOneOf<TFirst, TSecond> Switch<TFirst, TSecond>(this OneOf<TFirst, TSecond> oneOf,
        Action<TFirst> firstAction, Action<TSecond> secondAction)
    {
        if (oneOf.TryGetFirst(out var value)) firstAction(value);
        else secondAction(oneOf.UnsafeGetSecond());
        return oneOf;
    }

    public static Optional<TFirst> GetFirstOptional<TFirst, TSecond>(this IOneOf<TFirst, TSecond> oneOf) =>
        oneOf.TryGetFirst(out var value) ? Optional<TFirst>.Some(value) : Optional<TFirst>.None;

    public static Optional<TSecond> GetSecondOptional<TFirst, TSecond>(this IOneOf<TFirst, TSecond> oneOf) =>
        oneOf.TryGetSecond(out var value) ? Optional<TSecond>.Some(value) : Optional<TSecond>.None;
}
