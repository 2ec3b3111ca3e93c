using Platform.Scene;
using Vexmoor.Utils.Optionals;
using CompletionSource = Vexmoor.Utils.Tasks.CompletionSources.TaskCompletionSource;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Ties completion sources to cancellation tokens. Each link registers one callback on the token and never removes
/// it; a token that is cancelled already runs the callback inside the link call, and a finished source stays as it is.
/// </summary>
public static class TaskCompletionSourceExtensions
{
    /// <summary>Cancelling <paramref name="ct"/> tries to set the source cancelled (with that token).</summary>
    public static void LinkCancellationToken<T>(this TaskCompletionSource<T> taskCompletionSource, CancellationToken ct)
    {
        if (ct.CanBeCanceled) ct.Register(() => taskCompletionSource.TrySetCanceled(ct));
    }

    /// <summary>Cancelling <paramref name="ct"/> tries to complete the source.</summary>
    public static void LinkCancellationTokenAsComplete(this CompletionSource taskCompletionSource, CancellationToken ct)
    {
        if (ct.CanBeCanceled) ct.Register(static s => ((CompletionSource)s!).TrySetResult(), taskCompletionSource);
    }

    /// <summary>Cancelling <paramref name="ct"/> tries to complete the source with the default value.</summary>
    public static void LinkCancellationTokenAsCompleteDefaultResult<T>(this TaskCompletionSource<T> taskCompletionSource, CancellationToken ct) =>
        taskCompletionSource.LinkCancellationTokenAsCompleteWithResult(ct, default!);

    /// <summary>Cancelling <paramref name="ct"/> tries to complete the source with <paramref name="result"/>.</summary>
    public static void LinkCancellationTokenAsCompleteWithResult<T>(this TaskCompletionSource<T> taskCompletionSource, CancellationToken ct, T result)
    {
        if (ct.CanBeCanceled) ct.Register(() => taskCompletionSource.TrySetResult(result));
    }

    /// <summary>Waits for the source, taking its cancellation as a normal end; other faults pass on.</summary>
    public static async Task AwaitCancellableTask<T>(this TaskCompletionSource<T> taskCompletionSource)
    {
        try
        {
            await taskCompletionSource.Task.ConfigureAwait(true);
        }
        catch (TaskCanceledException)
        {
        }
    }

    /// <summary>The source's result, or nothing when it was cancelled; other faults pass on.</summary>
    public static async Task<Optional<T>> AwaitCancellableTaskWithResult<T>(this TaskCompletionSource<T> taskCompletionSource)
    {
        try
        {
            return Optional<T>.Some(await taskCompletionSource.Task.ConfigureAwait(true));
        }
        catch (TaskCanceledException)
        {
            return Optional<T>.None;
        }
    }
}
