
namespace Vexmoor.Utils.Extensions;

/// <summary>Ready-made functions, argument packing and callback-to-task adapters.</summary>
public static class DelegateExtensions
{
    public static T Self<T>(T value) => value;

    public static void DoNothing() { }
    public static void DoNothing<T>(T arg) { }
    public static void DoNothing<T1, T2>(T1 arg1, T2 arg2) { }

    public static bool True() => true;
    public static bool True<T>(T arg) => true;

    public static Task CompletedTask() => Task.CompletedTask;
    public static Task CompletedTask(CancellationToken cancellationToken) => Task.CompletedTask;
    public static Task CompletedTask<T1>(T1 arg1, CancellationToken cancellationToken) => Task.CompletedTask;
    public static Task CompletedTask<T1, T2>(T1 arg1, T2 arg2, CancellationToken cancellationToken) => Task.CompletedTask;
    public static Task CompletedTask<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3, CancellationToken cancellationToken) => Task.CompletedTask;

    public static (T1, T2) ParamsToTuple<T1, T2>(T1 p1, T2 p2) => (p1, p2);
    public static (T1, T2, T3) ParamsToTuple<T1, T2, T3>(T1 p1, T2 p2, T3 p3) => (p1, p2, p3);

    /// <summary>A two-argument function that ignores its first argument.</summary>
    public static Func<T1, T2, TResult> PrependParameterInvoke<T1, T2, TResult>(this Func<T2, TResult> func) => (_, second) => func(second);

    /// <summary>
    /// The result of an operation that reports through a callback, as a task: the first of the callback and the
    /// token's cancellation wins. An error of the operation itself reaches the caller.
    /// </summary>
    public static Task<TResult> FromCallbackToTask<TArg, TResult>(Action<TArg, Action<TResult>> actionDelegate, TArg arg,
        CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        source.LinkCancellationToken(cancellationToken);
        actionDelegate(arg, result => source.TrySetResult(result));
        return source.Task;
    }

    public static Task<TResult> FromCallbackToTask<TArg1, TArg2, TResult>(Action<TArg1, TArg2, Action<TResult>> actionDelegate,
        TArg1 arg1, TArg2 arg2, CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        source.LinkCancellationToken(cancellationToken);
        actionDelegate(arg1, arg2, result => source.TrySetResult(result));
        return source.Task;
    }
}
