/*
 * Registers callbacks that add a listener when a container is built or a binding is initialised,
 * and remove it at dispose. The container overload does this itself. The binding overloads differ
 * only in how they shape the instance's action into a listener; they pass through Link, which
 * supplies the add and remove calls, to LinkListener, which registers the callbacks. Nothing is
 * subscribed while these methods run: the event and the listener are resolved later, inside the
 * callbacks.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Events.Extensions;

/// <summary>Ties a listener's subscription to the life of a container or of one of its bindings.</summary>
public static class EventDiExtensions
{
    /// <summary>Subscribes when the container is built and unsubscribes when it is disposed.</summary>
    public static IDiContainerBuilder LinkEvent<TData>(this IDiContainerBuilder builder,
        Func<IDiResolveContainer, IListenEvent<TData>> getEvent, Func<IDiResolveContainer, Action<TData>> func)
    {
        // Captured by both callbacks: the build fills them and the dispose reads them, so removal
        // gets the same event and delegate without resolving anything again.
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
                // Either is still null if the build callback did not run or threw before filling
                // it; there is then nothing to remove.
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
            // Fetched once at init, so each raise runs only the predicate and the action. With a
            // predicate of data > 10, a raise of 5 is dropped and a raise of 12 calls the action.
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
            // The lambda discards the event data, which lets a parameterless action fit the
            // listener's shape.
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

    /// <summary>
    /// The static lambdas capture nothing; LinkListener hands them the event and the listener as
    /// arguments.
    /// </summary>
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
        // Kept for the dispose callback because makeListener may build a new closure at each call,
        // and a delegate made afresh would not compare equal to the one added.
        TEvent? linked = null;
        TListener? listener = null;
        return actionBuilder
            .WhenInit((container, instance) =>
            {
                linked = getEvent(container);
                listener = makeListener(instance);
                // Comes last, so if getEvent or makeListener throws, nothing has been subscribed.
                add(linked, listener);
            })
            .WhenDispose((_, _) =>
            {
                if (linked is not null && listener is not null) remove(linked, listener);
            })
            .NonLazy();
    }
}
