/*
 * Turns thrown exceptions into return values: actions give an optional exception, functions give
 * either their result or the error. The overloads with arguments wrap the call in a lambda and
 * forward to the parameterless form, where the try block sits. Everything runs synchronously on
 * the caller's thread, so a delegate returning a task has only its immediate throw caught, not a
 * later fault inside the task.
 */
using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.Optionals;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Extensions;

/// <summary>Runs a function or action and gives its error as a value; nothing is logged.</summary>
public static class TryCatchExtensions
{
    /// <summary>
    /// Choosing Exception as the caught type makes the filter match every managed exception.
    /// </summary>
    public static Optional<Exception> InvokeCatchException(this Action action) => action.InvokeCatchException<Exception>();

    /// <summary>
    /// The lambda defers the call, so it runs inside the try block of the overload it reaches.
    /// </summary>
    public static Optional<Exception> InvokeCatchException<T1>(this Action<T1> action, T1 arg1) =>
        InvokeCatchException(() => action(arg1));

    public static Optional<Exception> InvokeCatchException<T1, T2>(this Action<T1, T2> action, T1 arg1, T2 arg2) =>
        InvokeCatchException(() => action(arg1, arg2));

    public static Optional<Exception> InvokeCatchException<T1, T2, T3>(this Action<T1, T2, T3> action, T1 arg1, T2 arg2, T3 arg3) =>
        InvokeCatchException(() => action(arg1, arg2, arg3));

    /// <summary>Catches errors of <typeparamref name="TException"/> only; others pass through.</summary>
    public static Optional<TException> InvokeCatchException<TException>(this Action action) where TException : Exception
    {
        try
        {
            action();
            // None means that the action ran to its end.
            return Optional<TException>.None;
        }
        catch (TException e)
        {
            return Optional<TException>.Some(e);
        }
    }

    /// <summary>
    /// TException must be passed on explicitly, because the lambda gives the compiler nothing to
    /// infer it from.
    /// </summary>
    public static Optional<TException> InvokeCatchException<TException, T1>(this Action<T1> action, T1 arg1) where TException : Exception =>
        InvokeCatchException<TException>(() => action(arg1));

    public static Optional<TException> InvokeCatchException<TException, T1, T2>(this Action<T1, T2> action, T1 arg1, T2 arg2)
        where TException : Exception =>
        InvokeCatchException<TException>(() => action(arg1, arg2));

    public static Optional<TException> InvokeCatchException<TException, T1, T2, T3>(this Action<T1, T2, T3> action, T1 arg1, T2 arg2, T3 arg3)
        where TException : Exception =>
        InvokeCatchException<TException>(() => action(arg1, arg2, arg3));

    public static OneOf<T, Exception> InvokeGetResultOrCatchException<T>(this Func<T> func)
    {
        try
        {
            // The function runs inside the try, so Of receives a value only if nothing was thrown.
            return OneOf<T, Exception>.Of(func());
        }
        catch (Exception e)
        {
            return OneOf<T, Exception>.Of(e);
        }
    }

    public static OneOf<T, Exception> InvokeGetResultOrCatchException<TParam, T>(this Func<TParam, T> func, TParam param1) =>
        InvokeGetResultOrCatchException(() => func(param1));

    /// <summary>
    /// Keeps only the message text; use the exception variant when the type, stack trace or inner
    /// exception is needed.
    /// </summary>
    public static OneOf<T, ErrorMessage> InvokeGetResultOrCatchError<T>(this Func<T> func)
    {
        try
        {
            return OneOf<T, ErrorMessage>.Of(func());
        }
        catch (Exception e)
        {
            return OneOf<T, ErrorMessage>.Of(new ErrorMessage(e.Message));
        }
    }

    public static OneOf<T, ErrorMessage> InvokeGetResultOrCatchError<TParam, T>(this Func<TParam, T> func, TParam param1) =>
        InvokeGetResultOrCatchError(() => func(param1));
}
