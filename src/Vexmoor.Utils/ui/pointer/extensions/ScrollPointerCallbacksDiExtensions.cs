/*
 * Ties a handler of a container-bound object to a scroll source's OnScrolling through PointerLink,
 * from initialisation until disposal.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Pointer.Extensions;

public static class ScrollPointerCallbacksDiExtensions
{
    public static IDiBindingActionBuilder<T> LinkScrollPointerCallbacksOnScrolling<T>(this IDiBindingActionBuilder<T> actionBuilder, ScrollPointerCallbacks source,
        Func<T, Action<ScrollPointerEventData>?> func) =>
        PointerLink.Link(actionBuilder, func, handler =>
        {
            // Kept in a local so that the returned action removes the very delegate that was
            // added.
            Delegates.Generics.GenericEvent<ScrollPointerCallbacks, ScrollPointerEventData> subscribed = (_, data) => handler()?.Invoke(data);
            source.OnScrolling += subscribed;
            return () => source.OnScrolling -= subscribed;
        });
}
