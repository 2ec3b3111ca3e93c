/*
 * Reads a three-way union by trying the alternatives in order, so that exactly one handler is
 * chosen per call and the third needs no test. The optional getters ask for a single alternative
 * instead.
 */
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>Matching, switching and optional conversions of three-way unions.</summary>
public static class OneOfThreeExtensions
{
    public static TReturn Match<TFirst, TSecond, TThird, TReturn>(this IOneOf<TFirst, TSecond, TThird> oneOf,
        Func<TFirst, TReturn> firstAction, Func<TSecond, TReturn> secondAction, Func<TThird, TReturn> thirdAction)
    {
        // The order matters: UnsafeGetThird has no check here and relies on both earlier tests
        // having refused.
        if (oneOf.TryGetFirst(out var first)) return firstAction(first);
        if (oneOf.TryGetSecond(out var second)) return secondAction(second);
        return thirdAction(oneOf.UnsafeGetThird());
    }

    public static IOneOf<TFirst, TSecond, TThird> Switch<TFirst, TSecond, TThird>(this IOneOf<TFirst, TSecond, TThird> oneOf,
        Action<TFirst> firstAction, Action<TSecond> secondAction, Action<TThird> thirdAction)
    {
        if (oneOf.TryGetFirst(out var first)) firstAction(first);
        else if (oneOf.TryGetSecond(out var second)) secondAction(second);
        else thirdAction(oneOf.UnsafeGetThird());
        // Handing the same union back lets calls be chained; an exception from a handler skips
        // this return.
        return oneOf;
    }

    /// <summary>
    /// None means that another alternative is held, which is an ordinary answer and not an error.
    /// </summary>
    public static Optional<TFirst> GetFirstOptional<TFirst, TSecond, TThird>(this IOneOf<TFirst, TSecond, TThird> oneOf) =>
        oneOf.TryGetFirst(out var value) ? Optional<TFirst>.Some(value) : Optional<TFirst>.None;

    public static Optional<TSecond> GetSecondOptional<TFirst, TSecond, TThird>(this IOneOf<TFirst, TSecond, TThird> oneOf) =>
        oneOf.TryGetSecond(out var value) ? Optional<TSecond>.Some(value) : Optional<TSecond>.None;

    public static Optional<TThird> GetThirdOptional<TFirst, TSecond, TThird>(this IOneOf<TFirst, TSecond, TThird> oneOf) =>
        oneOf.TryGetThird(out var value) ? Optional<TThird>.Some(value) : Optional<TThird>.None;
}
