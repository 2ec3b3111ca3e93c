using Platform.UI;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Pointer.Extensions;

/// <summary>
/// One subscription of a bound object to an event: the handler is asked of the instance at its initialisation and
/// a forwarder subscribed then (the subscribing function returns how to remove it); the binding's disposal
/// removes exactly that forwarder. The binding becomes
/// non-lazy, so the subscription exists from the container's build.
/// </summary>
internal static class PointerLink
{
    public static IDiBindingActionBuilder<T> Link<T, THandler>(IDiBindingActionBuilder<T> actionBuilder, Func<T, THandler?> func,
        Func<Func<THandler?>, Action> subscribe) where THandler : Delegate
    {
        THandler? handler = null;
        Action? unsubscribe = null;
        actionBuilder.WhenInit(instance =>
        {
            handler = func(instance);
            unsubscribe = subscribe(() => handler);
        });
        actionBuilder.WhenDispose(() => unsubscribe?.Invoke());
        return actionBuilder.NonLazy();
    }

    /// <summary>
    /// <see cref="Link{T, THandler}"/> to the <paramref name="kind"/> event of <paramref name="source"/>, which
    /// <paramref name="subscribe"/> adds a forwarder to (true) or removes it from (false).
    /// </summary>
    public static IDiBindingActionBuilder<T> LinkEvent<T, TSource, TKind>(IDiBindingActionBuilder<T> actionBuilder, TSource source,
        Func<T, Action<PointerEventData>?> func, TKind kind,
        Action<TSource, TKind, Delegates.Generics.GenericEvent<TSource, PointerEventData>, bool> subscribe) =>
        Link(actionBuilder, func, handler =>
        {
            Delegates.Generics.GenericEvent<TSource, PointerEventData> subscribed = (_, data) => handler()?.Invoke(data);
            subscribe(source, kind, subscribed, true);
            return () => subscribe(source, kind, subscribed, false);
        });
}
