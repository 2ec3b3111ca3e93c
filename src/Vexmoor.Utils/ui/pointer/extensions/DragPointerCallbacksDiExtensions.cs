/*
 * Ties handlers of a container-bound object to the begin, dragging and end events of a drag
 * source. The public methods only choose a DragEvent; Link passes it with Subscribe to
 * PointerLink, which adds a forwarder when the instance is initialised and removes it when the
 * binding is disposed.
 */
using Platform.UI;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Pointer.Extensions;

public static class DragPointerCallbacksDiExtensions
{
    /// <summary>
    /// The function is asked for its handler once, at initialisation; a null handler leaves a
    /// forwarder that does nothing.
    /// </summary>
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
    /// Adding and removing share one switch, so a forwarder is taken off the same event it was put
    /// on.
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
