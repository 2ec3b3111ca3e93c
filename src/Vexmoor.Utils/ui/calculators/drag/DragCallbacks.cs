/*
 * Receives the engine's drag calls through explicit interface methods, hands each to a virtual
 * method, and raises the matching event there. An override that leaves out the base call keeps
 * that event from its subscribers.
 */
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Calculators.Drag;

/// <summary>Relays the drags of its object as events; subclasses change what each drag does.</summary>
public class DragCallbacks : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? OnBeginDrag;
    public event Action<PointerEventData>? OnDrag;
    public event Action<PointerEventData>? OnEndDrag;

    /// <summary>
    /// Implemented explicitly because the event already uses the name OnBeginDrag.
    /// </summary>
    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => DoBegindDrag(eventData);

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => DoEndDrag(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => DoDrag(eventData);

    protected virtual void DoBegindDrag(PointerEventData eventData) => OnBeginDrag?.Invoke(eventData);

    protected virtual void DoEndDrag(PointerEventData eventData) => OnEndDrag?.Invoke(eventData);

    protected virtual void DoDrag(PointerEventData eventData) => OnDrag?.Invoke(eventData);
}
