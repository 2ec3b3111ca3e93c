/*
 * Ties handlers of a container-bound object to the click, down, up, exit and enter events of a
 * pointer source. Each public method chooses an Event, and Link hands it with Subscribe to
 * PointerLink, which adds a forwarder at initialisation and removes it at disposal. Handlers
 * without a parameter are first wrapped by Drop, so both kinds take the same path.
 */
using Platform.UI;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Pointer.Extensions;

public static class PointerCallbacksDiExtensions
{
    public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnClick<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source,
        Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, Event.Click);

    public static IDiBindingActionBuilder<T> LinkPointerCallbacksOnDown<T>(this IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source,
        Func<T, Action<PointerEventData>?> func) => Link(actionBuilder, source, func, Event.Down);

    /// <summary>
    /// For handlers that don't need the event data; Drop adapts them to the common signature.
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
    /// Lets one Link and one Subscribe serve all the events; a new member needs its own case in
    /// Subscribe, which otherwise ignores it silently.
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
    /// Asks for the handler once per instance and wraps it in a lambda that discards the event
    /// data. A null handler stays null instead of becoming a wrapper that would fail when called.
    /// </summary>
    private static Func<T, Action<PointerEventData>?> Drop<T>(Func<T, Action?> func) => instance => func(instance) is { } handler ? _ => handler() : null;

    private static IDiBindingActionBuilder<T> Link<T>(IDiBindingActionBuilder<T> actionBuilder, PointerCallbacks source, Func<T, Action<PointerEventData>?> func, Event kind) =>
        PointerLink.LinkEvent(actionBuilder, source, func, kind, Subscribe);

    /// <summary>
    /// Called with true at initialisation and false at disposal, both times with the same delegate,
    /// because removal finds a handler by equality.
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
