/*
 * Lets a container binding connect methods of the bound object to pointer, drag and scroll events
 * for as long as the binding lives. The public extension methods choose an event and pass through
 * a private Link to PointerLink, which hooks subscribing to the binding's initialisation and
 * unsubscribing to its disposal. The private Subscribe methods are the one place where an event
 * kind is matched to a real event, for adding and removing alike. The scroll extension uses the
 * general Link directly, because its event carries other data.
 */
using Platform.UI;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Pointer.Extensions
{
    /// <summary>
    /// One subscription of a bound object to an event: the handler is asked of the instance at its initialisation and
    /// a forwarder subscribed then (the subscribing function returns how to remove it); the binding's disposal
    /// removes exactly that forwarder. The binding becomes
    /// non-lazy, so the subscription exists from the container's build.
    /// </summary>
    internal static class PointerLink
    {
        /// <summary>
        /// Both type parameters stay open so that pointer and scroll handlers share this path;
        /// subscribe receives a getter for the handler and returns the action that undoes the
        /// subscription.
        /// </summary>
        public static IDiBindingActionBuilder<T> Link<T, THandler>(IDiBindingActionBuilder<T> actionBuilder, Func<T, THandler?> func,
            Func<Func<THandler?>, Action> subscribe) where THandler : Delegate
        {
            // These two locals are captured by the callbacks below and carry the state from
            // initialisation to disposal.
            THandler? handler = null;
            Action? unsubscribe = null;
            actionBuilder.WhenInit(instance =>
            {
                // Set before subscribing, so an event raised during the subscription already finds
                // the handler.
                handler = func(instance);
                unsubscribe = subscribe(() => handler);
            });
            // If the object was never initialised, unsubscribe is still null and disposal has
            // nothing to remove.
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
                // Drops the sender and passes on the data alone. When func returned null, the
                // forwarder is still subscribed but does nothing.
                Delegates.Generics.GenericEvent<TSource, PointerEventData> subscribed = (_, data) => handler()?.Invoke(data);
                subscribe(source, kind, subscribed, true);
                // The same delegate variable is used for adding and removing; a second,
                // equal-looking lambda would not match and the subscription would stay.
                return () => subscribe(source, kind, subscribed, false);
            });
    }

    public static class PointerCallbacksDiExtensions
    {
        public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnClick<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, Event.Click);

        public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnDown<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, Event.Down);

        /// <summary>
        /// For handlers that take no event data; Drop wraps them so that they follow the same path
        /// as the others.
        /// </summary>
        public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnDown<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source, Func<T, Action?> func) =>
            Link(actionBuilder, source, Drop(func), Event.Down);

        public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnUp<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, Event.Up);

        public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnUp<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source, Func<T, Action?> func) =>
            Link(actionBuilder, source, Drop(func), Event.Up);

        public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnExit<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, Event.Exit);

        public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnEnter<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, Event.Enter);

        /// <summary>
        /// Private key that carries the choice of event down to Subscribe, since an event itself
        /// cannot be passed as an argument.
        /// </summary>
        private enum Event
        {
            Click,
            Down,
            Up,
            Exit,
            Enter,
        }

        /// <summary>
        /// A null handler stays null and is not wrapped, so the forwarder's null check still works.
        /// </summary>
        private static Func<T, Action<PointerEventData>?> Drop<T>(Func<T, Action?> func) => instance => func(instance) is { } handler ? _ => handler() : null;

        private static IDiBindingActionBuilder<T> Link<T>(IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source, Func<T, Action<PointerEventData>?> func, Event kind) =>
            PointerLink.LinkEvent(actionBuilder, source, func, kind, Subscribe);

        /// <summary>
        /// Adding and removing sit side by side for each kind so that they cannot drift apart; a
        /// new kind needs its own case here, as an unknown one is passed over without an error.
        /// </summary>
        private static void Subscribe(PointerCallbacks source, Event kind, Delegates.Generics.GenericEvent<PointerCallbacks, PointerEventData> handler, bool add)
        {
            switch (kind)
            {
                case Event.Click: if (add) source.OnClick += handler; else source.OnClick -= handler; break;
                case Event.Down: if (add) source.OnDown += handler; else source.OnDown -= handler; break;
                case Event.Up: if (add) source.OnUp += handler; else source.OnUp -= handler; break;
                case Event.Exit: if (add) source.OnExit += handler; else source.OnExit -= handler; break;
                case Event.Enter: if (add) source.OnEnter += handler; else source.OnEnter -= handler; break;
            }
        }
    }

    /// <summary>
    /// Same scheme as for PointerCallbacks, over the three drag events; OnEnd can also bring empty
    /// event data when the drag was broken off by a second finger or a focus change.
    /// </summary>
    public static class DragPointerCallbacksDiExtensions
    {
        public static IDiBindingActionBuilder<T> LinkDragPointerCallbacksOnBegin<T>(this IDiBindingActionBuilder<T> actionBuilder, DragPointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, DragEvent.Begin);

        public static IDiBindingActionBuilder<T> LinkDragPointerCallbacksOnDragging<T>(this IDiBindingActionBuilder<T> actionBuilder, DragPointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, DragEvent.Dragging);

        public static IDiBindingActionBuilder<T> LinkDragPointerCallbacksOnEnd<T>(this IDiBindingActionBuilder<T> actionBuilder, DragPointerCallbacks source,
            Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, DragEvent.End);

        private enum DragEvent
        {
            Begin,
            Dragging,
            End,
        }

        private static IDiBindingActionBuilder<T> Link<T>(IDiBindingActionBuilder<T> actionBuilder, DragPointerCallbacks source, Func<T, Action<PointerEventData>?> func, DragEvent kind) =>
            PointerLink.LinkEvent(actionBuilder, source, func, kind, Subscribe);

        /// <summary>
        /// Called once with add true at initialisation and once with false at disposal, with the
        /// same handler both times.
        /// </summary>
        private static void Subscribe(DragPointerCallbacks source, DragEvent kind, Delegates.Generics.GenericEvent<DragPointerCallbacks, PointerEventData> handler, bool add)
        {
            switch (kind)
            {
                case DragEvent.Begin: if (add) source.OnBegin += handler; else source.OnBegin -= handler; break;
                case DragEvent.Dragging: if (add) source.OnDragging += handler; else source.OnDragging -= handler; break;
                case DragEvent.End: if (add) source.OnEnd += handler; else source.OnEnd -= handler; break;
            }
        }
    }

    /// <summary>
    /// One event needs no kind and no Subscribe switch, so the adding and removing are written out
    /// in place.
    /// </summary>
    public static class ScrollPointerCallbacksDiExtensions
    {
        public static IDiBindingActionBuilder<T> LinkScrollPointerCallbacksOnScrolling<T>(this IDiBindingActionBuilder<T> actionBuilder, ScrollPointerCallbacks source,
            Func<T, Action<ScrollPointerEventData>?> func) =>
            PointerLink.Link(actionBuilder, func, handler =>
            {
                Delegates.Generics.GenericEvent<ScrollPointerCallbacks, ScrollPointerEventData> subscribed = (_, data) => handler()?.Invoke(data);
                source.OnScrolling += subscribed;
                // Captures both source and subscribed, so disposal takes exactly this forwarder
                // off the component it was added to.
                return () => source.OnScrolling -= subscribed;
            });
    }
}
