/*
 * Hands the add and remove calls of an asynchronous event to LinkListener, which subscribes at the
 * binding's init, unsubscribes at its dispose and makes the binding non-lazy.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Events.Extensions;

/// <summary>Ties an asynchronous listener's subscription to the life of a binding.</summary>
public static class AsyncEventDiExtensions
{
    public static IDiBindingActionBuilder<T> LinkAsyncEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IAsyncEvent<TData>> getEvent, Func<T, AsyncEventListener<TData>> func) =>
        actionBuilder.LinkListener(getEvent, func, static (linked, listener) => linked.AddListener(listener),
            static (linked, listener) => linked.RemoveListener(listener));

    /// <summary>
    /// Adapts a handler that takes only the token to the two-parameter listener; func runs once per
    /// init, not at each raise.
    /// </summary>
    public static IDiBindingActionBuilder<T> LinkAsyncEvent<T, TData>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IAsyncEvent<TData>> getEvent, Func<T, Func<CancellationToken, Task>> func) =>
        actionBuilder.LinkAsyncEvent(getEvent, instance =>
            new AsyncEventListener<TData>(func(instance).PrependParameterInvoke<TData, CancellationToken, Task>()));
}
