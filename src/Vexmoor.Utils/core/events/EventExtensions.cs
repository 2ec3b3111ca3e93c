using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Events.Extensions;

/// <summary>Waiting for raises, replacing listeners and argument-less raises.</summary>
public static class EventExtensions
{
    /// <summary>Completes after the next raise, or quietly when the token is cancelled; the listener is removed either way.</summary>
    public static async Task AwaitRaise<T>(this IListenEvent<T> @event, CancellationToken cancellationToken) =>
        await AwaitRaiseWithResult(@event, cancellationToken).ConfigureAwait(true);

    public static Task Wait<T>(this IListenEvent<T> @event, CancellationToken cancellationToken) => @event.AwaitRaise(cancellationToken);

    /// <summary>The data of the next raise, or nothing when the token is cancelled first (or the data is empty).</summary>
    public static async Task<Optional<T>> AwaitRaiseWithResult<T>(this IListenEvent<T> @event, CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource<Optional<T>>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var registration = cancellationToken.Register(() => source.TrySetResult(Optional<T>.None));
        Action<T> listener = data => source.TrySetResult(Optional<T>.Some(data));
        @event.AddListener(listener);
        try
        {
            return await source.Task.ConfigureAwait(true);
        }
        finally
        {
            @event.RemoveListener(listener);
        }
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

/// <summary>Replacing listeners and argument-less raises of asynchronous events.</summary>
public static class AsyncEventExtensions
{
    public static void ClearAndAddListener<T>(this IListenAsyncEvent<T> @event, AsyncEventListener<T> action)
    {
        @event.ClearListeners();
        @event.AddListener(action);
    }

    public static Task Raise(this IRaiseAsyncEvent<EmptyEventArgs> @event, CancellationToken ct) => @event.Raise(EmptyEventArgs.Instance, ct);
}

/// <summary>Ties a listener's subscription to the life of a container or of one of its bindings.</summary>
public static class EventDiExtensions
{
    /// <summary>Subscribes when the container is built and unsubscribes when it is disposed.</summary>
    public static IDiContainerBuilder LinkEvent<TData>(this IDiContainerBuilder builder,
        Func<IDiResolveContainer, IListenEvent<TData>> getEvent, Func<IDiResolveContainer, Action<TData>> func)
    {
        IListenEvent<TData>? linked = null;
        Action<TData>? listener = null;
        return builder
            .WhenBuild(container =>
            {
                linked = getEvent(container);
                listener = func(container);
                linked.AddListener(listener);
            })
            .WhenDispose(_ =>
            {
                if (linked is not null && listener is not null) linked.RemoveListener(listener);
            });
    }

    public static IDiBindingActionBuilder<T> LinkEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IListenEvent<TData>> getEvent, Func<T, Action<TData>> func) =>
        actionBuilder.Link(getEvent, instance => func(instance));

    /// <summary>Calls the instance's action only for raises whose data passes <paramref name="eventFiresPredicate"/>.</summary>
    public static IDiBindingActionBuilder<T> LinkEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IListenEvent<TData>> getEvent, Func<T, Action<TData>> func, Func<TData, bool> eventFiresPredicate) =>
        actionBuilder.Link(getEvent, instance =>
        {
            var action = func(instance);
            return data =>
            {
                if (eventFiresPredicate(data)) action(data);
            };
        });

    public static IDiBindingActionBuilder<T> LinkEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IListenEvent<TData>> getEvent, Func<T, Action> func) =>
        actionBuilder.Link(getEvent, instance =>
        {
            var action = func(instance);
            return _ => action();
        });

    public static IDiBindingActionBuilder<T> LinkEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IListenEvent<TData>> getEvent, Func<T, Action> func, Func<TData, bool> eventFiresPredicate) =>
        actionBuilder.Link(getEvent, instance =>
        {
            var action = func(instance);
            return data =>
            {
                if (eventFiresPredicate(data)) action();
            };
        });

    private static IDiBindingActionBuilder<T> Link<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IListenEvent<TData>> getEvent, Func<T, Action<TData>> makeListener) =>
        actionBuilder.LinkListener(getEvent, makeListener, static (linked, listener) => linked.AddListener(listener),
            static (linked, listener) => linked.RemoveListener(listener));

    /// <summary>
    /// Makes the binding non-lazy; at its init the instance's listener is added to the event resolved from the
    /// container, and at its dispose removed from it.
    /// </summary>
    internal static IDiBindingActionBuilder<T> LinkListener<T, TEvent, TListener>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, TEvent> getEvent, Func<T, TListener> makeListener, Action<TEvent, TListener> add,
        Action<TEvent, TListener> remove)
        where TEvent : class
        where TListener : class
    {
        TEvent? linked = null;
        TListener? listener = null;
        return actionBuilder
            .WhenInit((container, instance) =>
            {
                linked = getEvent(container);
                listener = makeListener(instance);
                add(linked, listener);
            })
            .WhenDispose((_, _) =>
            {
                if (linked is not null && listener is not null) remove(linked, listener);
            })
            .NonLazy();
    }
}

/// <summary>Ties an asynchronous listener's subscription to the life of a binding.</summary>
public static class AsyncEventDiExtensions
{
    public static IDiBindingActionBuilder<T> LinkAsyncEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IAsyncEvent<TData>> getEvent, Func<T, AsyncEventListener<TData>> func) =>
        actionBuilder.LinkListener(getEvent, func, static (linked, listener) => linked.AddListener(listener),
            static (linked, listener) => linked.RemoveListener(listener));

    public static IDiBindingActionBuilder<T> LinkAsyncEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IAsyncEvent<TData>> getEvent, Func<T, Func<CancellationToken, Task>> func) =>
        actionBuilder.LinkAsyncEvent(getEvent, instance =>
        {
            var run = func(instance);
            return (_, token) => run(token);
        });
}
