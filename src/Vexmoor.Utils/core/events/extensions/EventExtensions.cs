using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Events.Extensions;

/// <summary>Waiting for raises, replacing listeners and argument-less raises.</summary>
public static class EventExtensions
{
    /// <summary>Completes after the next raise, or quietly when the token is cancelled; the listener is removed either way.</summary>
    public static async Task AwaitRaise<T>(this IListenEvent<T> @event, CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        source.LinkCancellationToken(cancellationToken);
        Action<T> listener = data => source.TrySetResult(data);
        @event.AddListener(listener);
        await source.AwaitCancellableTask().ConfigureAwait(true);
        @event.RemoveListener(listener);
    }

    public static Task Wait<T>(this IListenEvent<T> @event, CancellationToken cancellationToken) => @event.AwaitRaise(cancellationToken);

    /// <summary>The data of the next raise, or nothing when the token is cancelled first (or the data is empty).</summary>
    public static async Task<Optional<T>> AwaitRaiseWithResult<T>(this IListenEvent<T> @event, CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource<Optional<T>>(TaskCreationOptions.RunContinuationsAsynchronously);
        source.LinkCancellationTokenAsCompleteWithResult(cancellationToken, Optional<T>.None);
        Action<T> listener = data => source.TrySetResult(Optional<T>.Some(data));
        @event.AddListener(listener);
        var result = await source.Task.ConfigureAwait(true);
        @event.RemoveListener(listener);
        return result;
    }

    public static Task<Optional<T>> WaitWithResult<T>(this IListenEvent<T> @event, CancellationToken cancellationToken) =>
        @event.AwaitRaiseWithResult(cancellationToken);

    /// <summary>
    /// The data of the first raise that satisfies <paramref name="predicate"/>; cancelling the token cancels the task.
    /// The listener stays until such a raise.
    /// </summary>
    public static Task<T> AwaitRaiseWithResultUnsafe<T>(this IListenEvent<T> @event, Func<T, bool> predicate, CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        source.LinkCancellationToken(cancellationToken);
        Action<T>? listener = null;
        listener = data =>
        {
            if (!predicate(data)) return;
            @event.RemoveListener(listener!);
            source.TrySetResult(data);
        };
        @event.AddListener(listener);
        return source.Task;
    }

    public static Task<T> AwaitRaise<T>(this IListenEvent<T> @event, Func<T, bool> predicate, CancellationToken cancellationToken) =>
        @event.AwaitRaiseWithResultUnsafe(predicate, cancellationToken);

    public static Task<T> Wait<T>(this IListenEvent<T> @event, Func<T, bool> predicate, CancellationToken cancellationToken) =>
        @event.AwaitRaiseWithResultUnsafe(predicate, cancellationToken);

    public static void ClearAndAddListener<T>(this IListenEvent<T> @event, Action<T> action)
    {
        @event.ClearListeners();
        @event.AddListener(action);
    }

    public static void Raise(this IRaiseEvent<EmptyEventArgs> @event) => @event.Raise(EmptyEventArgs.Instance);
}
